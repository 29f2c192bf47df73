using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vantolo.Game;

/// <summary>
/// The JSON of all three channels: fields by their declared names, enumerations as numbers. A record that decodes keeps
/// the promises of its types: a null for a field that cannot be null counts as a missing member, and no list has a hole.
/// </summary>
public static class WireJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new WholeNumberConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepNullsOut } },
    };

    /// <summary>Writes the members of the record's own class, whatever it is declared as.</summary>
    public static string Encode(object? record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Null when the text is not the JSON of a <typeparamref name="T"/>.</summary>
    public static T? Decode<T>(string json)
        where T : class => OrNull(() => JsonSerializer.Deserialize<T>(json, Options));

    /// <summary>Reads a member of any type, whether it came over the wire or was made here. Null when it does not fit.</summary>
    public static T? As<T>(object? value)
        where T : class => value switch
        {
            T record => record,
            JsonElement { ValueKind: not JsonValueKind.Undefined } json => OrNull(() => json.Deserialize<T>(Options)),
            _ => null,
        };

    private static T? OrNull<T>(Func<T?> decode)
        where T : class
    {
        try
        {
            var record = decode();
            return HasHole(record) ? null : record;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void KeepNullsOut(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.PropertyType is { IsPrimitive: true } or { IsEnum: true })
                member.CustomConverter = ScalarMemberConverter.For(member.PropertyType);
            if (member.Set is not { } set || member.PropertyType.IsValueType)
                continue;

            member.Set = (record, value) =>
            {
                if (HasHole(value) || (value == null && member.IsRequired))
                    throw new JsonException($"{member.Name} is incomplete.");
                if (value != null || member.IsSetNullable)
                    set(record, value);
            };
        }
    }

    private static bool HasHole(object? value) => value switch
    {
        string?[] => false,
        IDictionary map => map.Values.Cast<object?>().Contains(null),
        IList list => list.Contains(null),
        _ => false,
    };
}
