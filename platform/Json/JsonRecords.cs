using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Deadrows.Platform;

/// <summary>
/// Records as JSON: one member per public field (and property), named exactly as the field, in declaration
/// order, compact. Reading starts from a new record (its parameterless constructor), so a member missing
/// from the text keeps the new-record value; unknown members are ignored; a JSON null keeps the
/// new-record value too, except for members declared nullable (such as <c>string?</c>), which read it as null.
/// Decimals are finite both ways (see <see cref="FiniteSingleJsonConverter"/>).
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Compact = CreateOptions(indented: false);
    private static readonly JsonSerializerOptions Indented = CreateOptions(indented: true);

    /// <summary>The compact JSON text of a record; throws <see cref="JsonException"/> for a decimal that is not finite.</summary>
    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Compact);

    /// <summary>The JSON text of a record, indented for people to read.</summary>
    public static string ToIndentedJson<T>(T record) => JsonSerializer.Serialize(record, Indented);

    /// <summary>
    /// The record a text holds; null for a null, empty or blank text or the JSON literal null.
    /// Throws <see cref="JsonException"/> when the text is not JSON of the record's shape.
    /// </summary>
    public static T? FromJson<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Compact);
        }
        catch (Exception exception) when (exception is NotSupportedException or InvalidOperationException or FormatException)
        {
            throw new JsonException($"The text cannot be read as a {typeof(T).Name}: {exception.Message}", exception);
        }
    }

    private static JsonSerializerOptions CreateOptions(bool indented)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(KeepDefaultOnNull);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            TypeInfoResolver = resolver,
        };
        options.Converters.Add(new FiniteSingleJsonConverter());
        options.Converters.Add(new Vector2JsonConverter());
        options.MakeReadOnly();
        return options;
    }

    // A null where the record declares a value that is never null (a list, a nested record, a text not
    // marked nullable) would break the game later; the new-record value is kept instead.
    private static void KeepDefaultOnNull(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object) return;
        var nullability = new NullabilityInfoContext();
        foreach (var property in typeInfo.Properties)
        {
            if (property.PropertyType.IsValueType || property.Set is not { } set) continue;
            var state = property.AttributeProvider switch
            {
                FieldInfo field => nullability.Create(field).WriteState,
                PropertyInfo member => nullability.Create(member).WriteState,
                _ => NullabilityState.Unknown,
            };
            if (state == NullabilityState.Nullable) continue;
            property.Set = (owner, value) =>
            {
                if (value is not null) set(owner, value);
            };
        }
    }
}
