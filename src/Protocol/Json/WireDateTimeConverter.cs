using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Backgammon.Protocol;

/// <summary>
/// Times cross the wire as the server clock's reading without a zone, which the client takes unchanged.
/// A text that does carry a zone or offset is converted to local time, as the invariant-culture parser does.
/// </summary>
internal sealed class WireDateTimeConverter : JsonConverter<DateTime>
{
    private const string WireFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFF";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"Expected a date and time text, found {reader.TokenType}.");

        var text = reader.GetString();
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var value))
            throw new JsonException($"'{text}' is not a date and time.");
        return value;
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString(WireFormat, CultureInfo.InvariantCulture));
}
