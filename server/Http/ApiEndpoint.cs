/*
 * Answers two actions on one address, chosen by the query's action together with the HTTP method.
 * AddLog checks the media type, body size, form and install secret in turn, then lets DayLogReader
 * decipher and check the record; only a log that passes reaches the store. GetRanking finds the
 * board and returns its rows. Refusals over the secret, the record or its owner are also reported
 * to the failure log, while the others are only answered.
 */
using Microsoft.AspNetCore.WebUtilities;

namespace Deadrows.Server;

/// <summary>
/// The game's api.php: action=AddLog (POST form field "data", the enciphered campaign record, and from
/// newer games "secret", the install's own secret) and action=GetRanking&amp;type=T (GET, {"data":[rows]}).
/// </summary>
public static class ApiEndpoint
{
    /// <summary>Room for the form around the longest accepted log.</summary>
    public const int MaxFormBytes = 4 * DayLogReader.MaxCipherTextLength;

    public static async Task<IResult> HandleAsync(HttpContext context, GameStore store, ServiceSettings settings, CountryTable countries, RepeatedFailureLog log)
    {
        var request = context.Request;
        var action = request.Query["action"];
        // A missing action has count 0 and a repeated one 2 or more, so past this line action[0]
        // is the sole value.
        if (action.Count != 1) return Refusal.BadRequest("give one action: AddLog or GetRanking");
        // The arm with the method guard must stand before the bare one of the same name: a GET
        // with AddLog fails the guard, falls to the next arm and gets 405, not the 400 of an
        // unknown action.
        return action[0] switch
        {
            "AddLog" when HttpMethods.IsPost(request.Method) => await AddLogAsync(context, store, settings, countries, log),
            "AddLog" => Refusal.WrongMethod("POST"),
            "GetRanking" when HttpMethods.IsGet(request.Method) => await GetRankingAsync(context, store),
            "GetRanking" => Refusal.WrongMethod("GET"),
            _ => Refusal.BadRequest("unknown action; give AddLog or GetRanking"),
        };
    }

    private static async Task<IResult> AddLogAsync(HttpContext context, GameStore store, ServiceSettings settings, CountryTable countries, RepeatedFailureLog log)
    {
        var request = context.Request;
        if (!BoundedBody.HasMediaType(request, "application/x-www-form-urlencoded")) return Refusal.WrongMediaType("a form (application/x-www-form-urlencoded)");
        var (body, refused) = await BoundedBody.ReadTextAsync(request, MaxFormBytes, context.RequestAborted);
        // A null body always comes with a refusal. An empty body is not null; it goes on and is
        // refused below for lacking "data".
        if (body is null) return refused!;
        Dictionary<string, Microsoft.Extensions.Primitives.StringValues> form;
        try
        {
            // Passing one of these limits throws InvalidDataException, which becomes a 400.
            form = new FormReader(body) { ValueCountLimit = 8, KeyLengthLimit = 64, ValueLengthLimit = MaxFormBytes }.ReadForm();
        }
        catch (InvalidDataException)
        {
            return Refusal.BadRequest("the form cannot be read");
        }
        if (!form.TryGetValue("data", out var data) || data.Count != 1) return Refusal.BadRequest("give the form field \"data\" once");
        string? secretHash = null;
        if (form.TryGetValue(InstallSecret.FieldName, out var secret))
        {
            // Old games send no secret; their logs still count for players never bound to one.
            if (secret.Count != 1 || !InstallSecret.IsWellFormed(secret[0])) return Refuse(log, InstallSecret.Requirement);
            secretHash = InstallSecret.Hash(secret[0]!);
        }
        var dayLog = DayLogReader.Read(data[0], settings.Passphrase, out var problem);
        if (dayLog is null) return Refuse(log, problem);
        var outcome = await store.AddLogAsync(dayLog, countries.Find(ClientAddress.Of(context)), secretHash, context.RequestAborted);
        if (outcome == LogOutcome.NotOwner)
        {
            log.Report(LogLevel.Information, "Day log refused: the player is bound to another install's secret");
            return Refusal.NotOwner();
        }
        // Stored and Replayed get the same answer, so a client that sends a log again after losing
        // the reply sees success.
        return Results.Json(new { ok = true });
    }

    /// <summary>
    /// The reason is part of the cause text, so the failure log counts each distinct reason
    /// separately.
    /// </summary>
    private static IResult Refuse(RepeatedFailureLog log, string problem)
    {
        log.Report(LogLevel.Information, "Day log refused: " + problem);
        return Refusal.BadRequest(problem);
    }

    private static async Task<IResult> GetRankingAsync(HttpContext context, GameStore store)
    {
        var type = context.Request.Query["type"];
        if (type.Count > 1) return Refusal.BadRequest("give one board type");
        // A missing type goes to Board.Find as null, and only a null board is refused.
        var board = Board.Find(type.Count == 0 ? null : type[0]);
        if (board is null) return Refusal.BadRequest("unknown board type; give income, gold or day");
        var rows = await store.GetRankingAsync(board, context.RequestAborted);
        return Results.Json(new { data = rows });
    }
}
