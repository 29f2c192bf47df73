/*
 * Parses a JSON number or string as a double and accepts it only if it equals an int exactly;
 * WireJson lists it among its converters.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantolo.Game;

/// <summary>Reads an integer in whatever form a server's language writes one: 2, 2.0, 0.2e1 or "2".</summary>
internal sealed class WholeNumberConverter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        double number = 0;
        bool isNumber = reader.TokenType == JsonTokenType.String
            ? double.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number)
            : reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out number);
        // The cast drops a fraction, so 2.5 becomes 2 and no longer matches; NaN matches nothing.
        // WireJson's decoding turns the JsonException into null.
        return isNumber && number == (int)number ? (int)number : throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
