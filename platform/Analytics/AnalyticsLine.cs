/*
 * Turns an event into the text that AnalyticsService queues for its file and its sink. Write
 * streams the fields into a memory buffer and passes each parameter to WriteValue, which picks the
 * JSON form by runtime type. The writer does not indent and escapes line breaks inside strings, so
 * an event stays on one line. Exceptions are left to the caller, which drops the event.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Deadrows.Platform;

/// <summary>
/// One event as one line of JSON: {"time":"…","session":"…","name":"…","parameters":{…}}. Strings,
/// numbers and flags keep their JSON types; a number that is not finite becomes null and any other value
/// its invariant text.
/// </summary>
internal static class AnalyticsLine
{
    public static string Write(DateTime utcTime, string session, string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            // The Z is literal text, not a conversion, so the caller must pass UTC.
            json.WriteString("time", utcTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            json.WriteString("session", session);
            json.WriteString("name", name);
            // Written even without parameters, giving an empty object.
            json.WriteStartObject("parameters");
            if (parameters is not null)
                foreach (var (key, value) in parameters)
                {
                    json.WritePropertyName(key);
                    WriteValue(json, value);
                }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        // Read only after the using block, since disposing the writer flushes its last bytes into
        // the buffer.
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            // Finite numbers are matched first; NaN and infinities fall to the null case below, as
            // WriteNumberValue would throw on them.
            case float number when float.IsFinite(number): json.WriteNumberValue(number); break;
            case double number when double.IsFinite(number): json.WriteNumberValue(number); break;
            case float or double: json.WriteNullValue(); break;
            case decimal number: json.WriteNumberValue(number); break;
            case byte or sbyte or short or ushort or int or uint or long: json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            // Kept apart from the other integers because values above long.MaxValue would overflow
            // Convert.ToInt64.
            case ulong number: json.WriteNumberValue(number); break;
            case Enum choice: json.WriteStringValue(choice.ToString()); break;
            case IFormattable formattable: json.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture)); break;
            default: json.WriteStringValue(value.ToString()); break;
        }
    }
}
