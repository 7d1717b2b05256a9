/*
 * Answers one URL whose action query parameter, together with the HTTP method, selects storing a
 * day log or reading a board. A log passes the media type check, the size cap, the form parser and
 * DayLogReader in that order, so a refused one never reaches GameStore. Refusals are returned as
 * results carrying a reason, while an exception from the store is left to the caller.
 */
using Microsoft.AspNetCore.WebUtilities;

namespace Deadrows.Server;

/// <summary>
/// The game's api.php: action=AddLog (POST form field "data", the enciphered campaign record) and
/// action=GetRanking&amp;type=T (GET, {"data":[rows]}).
/// </summary>
public static class ApiEndpoint
{
    /// <summary>Room for the form around the longest accepted log.</summary>
    public const int MaxFormBytes = 4 * DayLogReader.MaxCipherTextLength;

    public static async Task<IResult> HandleAsync(HttpContext context, GameStore store, ServiceSettings settings, CountryTable countries, ILoggerFactory loggers)
    {
        var request = context.Request;
        var action = request.Query["action"];
        if (action.Count != 1) return Refusal.BadRequest("give one action: AddLog or GetRanking");
        // Order matters: the guarded arm of each action comes first, so a known action with
        // another method falls to the plain arm and gets 405 instead of the 400 for unknown
        // actions. Names match by exact case, so "addlog" is unknown.
        return action[0] switch
        {
            "AddLog" when HttpMethods.IsPost(request.Method) => await AddLogAsync(context, store, settings, countries, loggers.CreateLogger("Deadrows.Server.AddLog")),
            "AddLog" => Refusal.WrongMethod("POST"),
            "GetRanking" when HttpMethods.IsGet(request.Method) => await GetRankingAsync(context, store),
            "GetRanking" => Refusal.WrongMethod("GET"),
            _ => Refusal.BadRequest("unknown action; give AddLog or GetRanking"),
        };
    }

    private static async Task<IResult> AddLogAsync(HttpContext context, GameStore store, ServiceSettings settings, CountryTable countries, ILogger log)
    {
        var request = context.Request;
        if (!BoundedBody.HasMediaType(request, "application/x-www-form-urlencoded")) return Refusal.WrongMediaType("a form (application/x-www-form-urlencoded)");
        // The cap is 4 * 49,152 = 196,608 bytes. Percent-encoding can turn a Base64 sign such as
        // "+" into three bytes, so even a log of the greatest length still fits with its field
        // name.
        var body = await BoundedBody.ReadTextAsync(request, MaxFormBytes, context.RequestAborted);
        if (body is null) return Refusal.TooLarge();
        Dictionary<string, Microsoft.Extensions.Primitives.StringValues> form;
        try
        {
            // Exceeding any of these limits makes the reader throw InvalidDataException, which
            // becomes a 400 below.
            form = new FormReader(body) { ValueCountLimit = 8, KeyLengthLimit = 64, ValueLengthLimit = MaxFormBytes }.ReadForm();
        }
        catch (InvalidDataException)
        {
            return Refusal.BadRequest("the form cannot be read");
        }
        if (!form.TryGetValue("data", out var data) || data.Count != 1) return Refusal.BadRequest("give the form field \"data\" once");
        var dayLog = DayLogReader.Read(data[0], settings.Passphrase, out var problem);
        if (dayLog is null)
        {
            log.LogInformation("Day log refused: {Reason}", problem);
            return Refusal.BadRequest(problem);
        }
        // The country is looked up from the connection's peer address, not from anything in the
        // log.
        await store.AddLogAsync(dayLog, countries.Find(ClientAddress.Of(context)), context.RequestAborted);
        return Results.Json(new { ok = true });
    }

    private static async Task<IResult> GetRankingAsync(HttpContext context, GameStore store)
    {
        var type = context.Request.Query["type"];
        if (type.Count > 1) return Refusal.BadRequest("give one board type");
        // A missing type goes in as null, for which Board.Find gives the income board; null comes
        // back only for a name that is not a board.
        var board = Board.Find(type.Count == 0 ? null : type[0]);
        if (board is null) return Refusal.BadRequest("unknown board type; give income, gold or day");
        var rows = await store.GetRankingAsync(board, context.RequestAborted);
        return Results.Json(new { data = rows });
    }
}
