/*
 * Converts a Vector2 to and from a JSON object for the options built in JsonRecords; Read matches
 * member names in any letter case, while Write emits them in lower case, x first.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Deadrows.Platform;

/// <summary>A position as {"x":…,"y":…}; a missing coordinate reads as 0, other members are ignored; both finite.</summary>
public sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A position must be an object with \"x\" and \"y\".");
        var position = Vector2.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException("A position holds only named members.");
            var name = reader.GetString();
            // Steps from the name to its value. Skip then passes over a whole nested object or
            // array, so the inner x of {"z":{"x":5}} is not taken for a coordinate.
            reader.Read();
            // A repeated name overwrites the earlier value: {"x":1,"X":2} gives X = 2.
            if (string.Equals(name, "x", StringComparison.OrdinalIgnoreCase)) position.X = FiniteSingleJsonConverter.ReadFinite(ref reader);
            else if (string.Equals(name, "y", StringComparison.OrdinalIgnoreCase)) position.Y = FiniteSingleJsonConverter.ReadFinite(ref reader);
            else reader.Skip();
        }
        return position;
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        // Checked before the first write, so a refused position leaves no half-written object
        // behind.
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new JsonException($"The position {value} is not finite and cannot be stored.");
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteEndObject();
    }
}
