using System.Text.Json;
using System.Text.Json.Serialization;

namespace Deadrows.Platform;

/// <summary>
/// Decimals that are always finite: a number beyond the float range (1e39) or a non-finite value is a
/// <see cref="JsonException"/> both ways, so a stored record can never hold a value it cannot write back.
/// </summary>
public sealed class FiniteSingleJsonConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => ReadFinite(ref reader);

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        if (!float.IsFinite(value)) throw new JsonException($"{value} is not a finite number and cannot be stored.");
        writer.WriteNumberValue(value);
    }

    /// <summary>The number at the reader as a finite float; a JSON number is required.</summary>
    public static float ReadFinite(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"Expected a number, found {reader.TokenType}.");
        var value = reader.GetSingle();
        if (!float.IsFinite(value))
            throw new JsonException($"The number {System.Text.Encoding.UTF8.GetString(reader.ValueSpan)} lies beyond the range of a decimal.");
        return value;
    }
}
