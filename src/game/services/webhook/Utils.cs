using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantolo.Game;

/// <summary>Writes the webhook's records in the JSON that the chat service expects.</summary>
public static class Utils
{
    private const string TimePattern = @"yyyy-MM-ddTHH\:mm\:ss.fffffffzzz";

    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        PropertyNamingPolicy = new FieldNames(),
        Converters =
        {
            new Writer<Color>((json, color) => json.WriteNumberValue(ColorToHex(color))),
            new Writer<DateTimeOffset>(
                (json, time) => json.WriteStringValue(time.ToString(TimePattern, CultureInfo.InvariantCulture))),
        },
    };

    public static string StructToJson<T>(T value)
        where T : struct => JsonSerializer.Serialize(value, Json);

    public static string FieldNameToJsonName(string name) =>
        name == nameof(EmbedField.InLine) || IsFullUpper(name)
            ? name.ToLowerInvariant()
            : JsonNamingPolicy.SnakeCaseLower.ConvertName(name);

    public static bool IsFullUpper(string text) => text.All(char.IsUpper);

    /// <summary>The number 0xRRGGBB.</summary>
    public static int ColorToHex(Color color) => (int)((uint)color.ToSkia() & 0xFFFFFF);

    public static byte[] Encode(string text, string encoding = "utf-8") => Encoding.GetEncoding(encoding).GetBytes(text);

    public static string Decode(Stream stream)
    {
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private sealed class FieldNames : JsonNamingPolicy
    {
        public override string ConvertName(string name) => FieldNameToJsonName(name);
    }

    private sealed class Writer<T>(Action<Utf8JsonWriter, T> write) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("Webhook records are only written.");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => write(writer, value);
    }
}
