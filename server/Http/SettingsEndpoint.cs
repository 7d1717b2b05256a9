using System.Text.Json;

namespace Deadrows.Server;

/// <summary>
/// The remote settings read: POST {"user":{…},"app":{…}} as JSON; the answer is every setting as one
/// flat JSON object of texts. The attributes are checked for shape and otherwise not used.
/// </summary>
public static class SettingsEndpoint
{
    public const int MaxBodyBytes = 8 * 1024;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 8, AllowDuplicateProperties = false };

    public static async Task<IResult> HandleAsync(HttpContext context, GameStore store)
    {
        var request = context.Request;
        if (!BoundedBody.HasMediaType(request, "application/json")) return Refusal.WrongMediaType("JSON (application/json)");
        var (body, refused) = await BoundedBody.ReadTextAsync(request, MaxBodyBytes, context.RequestAborted);
        if (body is null) return refused!;
        if (!IsAttributeRequest(body)) return Refusal.BadRequest("the body must be {\"user\":{…},\"app\":{…}}");
        return Results.Json(await store.GetSettingsAsync(context.RequestAborted));
    }

    private static bool IsAttributeRequest(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var member in document.RootElement.EnumerateObject())
                if (member.Name is not ("user" or "app") || member.Value.ValueKind is not (JsonValueKind.Object or JsonValueKind.Null)) return false;
            return true;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a member name holds an escaped lone surrogate.
            return false;
        }
    }
}
