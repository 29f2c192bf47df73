/*
 * Builds a JSON converter for a value type known only at run time, handling null and enumerations
 * itself and leaving the rest to the serializer.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantolo.Game;

/// <summary>Reads a number, flag or enumeration member. A null, as servers write for an empty column, is 0 or false.</summary>
internal static class ScalarMemberConverter
{
    public static JsonConverter For(Type type) => (JsonConverter)Activator.CreateInstance(typeof(Of<>).MakeGenericType(type))!;

    private sealed class Of<T> : JsonConverter<T>
        where T : struct
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
                return default;

            // Enumerations are read as an int, so 4 would give NetStatus.NetVerified, and a number
            // without a name is kept.
            return typeof(T).IsEnum
                ? (T)Enum.ToObject(typeof(T), JsonSerializer.Deserialize<int>(ref reader, options))
                : JsonSerializer.Deserialize<T>(ref reader, options);
        }

        /// <summary>
        /// The same options go back in, so a converter listed in them would call itself without
        /// end.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value, options);
    }
}
