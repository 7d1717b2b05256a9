/*
 * Checks the media type, reads the body under the batch cap and has UsageEventReader parse it
 * before the store is called, so a refused batch stores nothing and its reason goes to both the
 * failure log and the client.
 */
namespace Deadrows.Server;

/// <summary>The analytics sink: POST application/x-ndjson, one event a line; 204 once the batch is stored.</summary>
public static class EventsEndpoint
{
    public static async Task<IResult> HandleAsync(HttpContext context, GameStore store, RepeatedFailureLog log)
    {
        var request = context.Request;
        if (!BoundedBody.HasMediaType(request, "application/x-ndjson")) return Refusal.WrongMediaType("application/x-ndjson");
        var (body, refused) = await BoundedBody.ReadTextAsync(request, UsageEventReader.MaxBatchBytes, context.RequestAborted);
        if (body is null) return refused!;
        var events = UsageEventReader.Read(body, out var problem);
        if (events is null)
        {
            log.Report(LogLevel.Information, "Usage events refused: " + problem);
            return Refusal.BadRequest(problem);
        }
        // A batch of blank lines only skips the store and still gets 204.
        if (events.Count > 0) await store.AddEventsAsync(events, context.RequestAborted);
        return Results.NoContent();
    }
}
