using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Backgammon.Protocol;

/// <summary>The one JSON configuration shared by the hub protocol, the local server and the configuration files.</summary>
public static class ProtocolJson
{
    /// <summary>Declared names, case-insensitive reads, unknown keys skipped, enums as integers only, byte arrays as number arrays, public fields, nulls written.</summary>
    public static JsonSerializerOptions Options { get; } = Create();

    /// <summary>Reads one record; a value that does not fit its declared type, or a null record, is a failure with a reason to log.</summary>
    public static bool TryDeserialize(JsonElement json, Type type, [NotNullWhen(true)] out object? value, [NotNullWhen(false)] out string? error)
    {
        try
        {
            value = json.Deserialize(type, Options);
        }
        catch (JsonException exception)
        {
            return Fail(type, exception, out value, out error);
        }
        return NotNull(type, value, out error);
    }

    /// <inheritdoc cref="TryDeserialize(JsonElement, Type, out object?, out string?)"/>
    public static bool TryDeserialize(string json, Type type, [NotNullWhen(true)] out object? value, [NotNullWhen(false)] out string? error)
    {
        try
        {
            value = JsonSerializer.Deserialize(json, type, Options);
        }
        catch (JsonException exception)
        {
            return Fail(type, exception, out value, out error);
        }
        return NotNull(type, value, out error);
    }

    /// <inheritdoc cref="TryDeserialize(JsonElement, Type, out object?, out string?)"/>
    public static bool TryDeserialize<T>(string json, [NotNullWhen(true)] out T? value, [NotNullWhen(false)] out string? error)
        where T : class
    {
        var ok = TryDeserialize(json, typeof(T), out var read, out error);
        value = read as T;
        return ok;
    }

    /// <summary>Writes one record with every member in declaration order.</summary>
    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    private static bool Fail(Type type, JsonException exception, out object? value, out string error)
    {
        value = null;
        error = $"{type.Name}: {exception.Message}";
        return false;
    }

    private static bool NotNull(Type type, [NotNullWhen(true)] object? value, [NotNullWhen(false)] out string? error)
    {
        error = value is null ? $"{type.Name}: the record is null" : null;
        return value is not null;
    }

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            PropertyNameCaseInsensitive = true,
            IncludeFields = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            NumberHandling = JsonNumberHandling.Strict,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.Converters.Add(new ByteArrayAsNumbersConverter());
        options.Converters.Add(new WireDateTimeConverter());
        options.MakeReadOnly();
        return options;
    }
}
