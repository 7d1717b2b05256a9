/*
 * Turns the text of an event batch into checked events, all or none. Read splits the body into
 * lines and passes each non-empty one to ReadLine, which checks the members through Text and
 * returns null for a line it will not accept. The first null ends the batch, and events already
 * read are dropped. A null result means refused, with the reason in problem; an empty list means a
 * valid batch without events.
 */
using System.Text.Json;

namespace Deadrows.Server;

/// <summary>
/// Reads a batch of the game's analytics sink: one JSON object a line, {"time","session","name","parameters"}.
/// A batch with any line that is not such an object is refused whole, so a client learns of its fault.
/// </summary>
public static class UsageEventReader
{
    public const int MaxEvents = 100;
    public const int MaxBatchBytes = 256 * 1024;
    public const int MaxNameLength = 64;
    public const int MaxSessionLength = 64;
    public const int MaxTimeLength = 40;
    public const int MaxParametersLength = 4096;

    /// <summary>
    /// A repeated member makes the parse throw, so {"name":"a","name":"b"} is refused instead of
    /// one value winning.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 8, AllowDuplicateProperties = false };

    public static IReadOnlyList<UsageEvent>? Read(string body, out string problem)
    {
        problem = string.Empty;
        var events = new List<UsageEvent>();
        var number = 0;
        foreach (var raw in body.Split('\n'))
        {
            // Blank lines count too, so the number in a refusal matches the line in the body as
            // sent.
            number++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0) continue;
            // Checked only when a further non-empty line turns up: 100 events and a trailing
            // newline pass, a 101st event does not.
            if (events.Count == MaxEvents) return Refuse($"more than {MaxEvents} events in one batch", out problem);
            var usage = ReadLine(line);
            if (usage is null) return Refuse($"line {number} is not an event object", out problem);
            events.Add(usage);
        }
        return events;
    }

    private static UsageEvent? ReadLine(string line)
    {
        try
        {
            using var document = JsonDocument.Parse(line, Options);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var time = Text(root, "time", MaxTimeLength);
            var session = Text(root, "session", MaxSessionLength);
            var name = Text(root, "name", MaxNameLength);
            if (time is null || session is null || name is null || name.Length == 0) return null;
            var parameters = "{}";
            if (root.TryGetProperty("parameters", out var given))
            {
                if (given.ValueKind != JsonValueKind.Object) return null;
                // The raw text keeps the sender's spacing and escapes, and these count towards the
                // length limit.
                parameters = given.GetRawText();
                if (parameters.Length > MaxParametersLength) return null;
            }
            return new UsageEvent(time, session, name, parameters);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a text member holds an escaped lone surrogate ("\ud800"), which no string can be.
            return null;
        }
    }

    private static string? Text(JsonElement root, string member, int maxLength) =>
        root.TryGetProperty(member, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { } text
        && text.Length <= maxLength && !text.Any(char.IsControl)
            ? text
            : null;

    private static IReadOnlyList<UsageEvent>? Refuse(string reason, out string problem)
    {
        problem = reason;
        return null;
    }
}
