/*
 * Converts byte arrays for the shared options in ProtocolJson, so dice 3 and 5 travel as [3,5].
 * Read collects numbers until the closing bracket and an empty array gives an empty result; Write
 * mirrors it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Backgammon.Protocol;

/// <summary>Byte arrays travel as arrays of numbers (dice values), never as Base64 text.</summary>
internal sealed class ByteArrayAsNumbersConverter : JsonConverter<byte[]>
{
    public override byte[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"Expected an array of numbers for a byte array, found {reader.TokenType}.");

        var bytes = new List<byte>(2);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The token type is tested first because TryGetByte throws on a token that is not a
            // number; for 256, -1 or 1.5 it returns false.
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetByte(out var value))
                throw new JsonException("A byte array holds only integers from 0 to 255.");
            bytes.Add(value);
        }
        return [.. bytes];
    }

    public override void Write(Utf8JsonWriter writer, byte[] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var b in value)
            writer.WriteNumberValue(b);
        writer.WriteEndArray();
    }
}
