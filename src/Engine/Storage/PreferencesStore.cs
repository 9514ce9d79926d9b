using System.Globalization;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Backgammon.Engine.Storage;

/// <summary>
/// Ints, floats and strings by key, kept in one JSON file. Each key holds one type: reading it as another
/// type gives the default. <see cref="Save"/> replaces the file atomically. A file that is not JSON is kept
/// aside as "*.corrupt" (then "*.corrupt-2", ...; an earlier copy is never replaced) and the store starts
/// empty; a file with some entries of the wrong type is kept aside the same way and its readable entries stay.
/// </summary>
public sealed class PreferencesStore
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly object _gate = new();
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private bool _dirty;
    private bool _saveFailing;

    /// <summary>Opens the store kept in <paramref name="filePath"/>, reading it when it exists.</summary>
    public PreferencesStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = filePath;
        Load();
    }

    public string FilePath { get; }

    /// <summary>True when there are changes that <see cref="Save"/> has not yet written.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (_gate) return _dirty;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _ints.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate) return _floats.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _strings.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, _ints, value);

    public void SetFloat(string key, float value) => Set(key, _floats, value);

    public void SetString(string key, string value) => Set(key, _strings, value ?? throw new ArgumentNullException(nameof(value)));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            if (RemoveEverywhere(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_ints.Count + _floats.Count + _strings.Count == 0) return;
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            _dirty = true;
        }
    }

    /// <summary>Writes pending changes; false (and logged) when the file could not be written, which keeps them pending.</summary>
    public bool Save()
    {
        byte[] bytes;
        lock (_gate)
        {
            if (!_dirty) return true;
            bytes = JsonSerializer.SerializeToUtf8Bytes(new PrefsFile(new(_ints), new(_floats), new(_strings)), JsonOptions);
            try
            {
                AtomicFile.WriteAllBytes(FilePath, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Every change saves: a file that stays unwritable is reported once, not at each of them.
                if (!_saveFailing) Log.Error($"Preferences could not be saved to '{FilePath}': {e.Message}");
                _saveFailing = true;
                return false;
            }
            if (_saveFailing) Log.Info($"Preferences are saved to '{FilePath}' again.");
            _saveFailing = false;
            _dirty = false;
        }
        return true;
    }

    private void Set<T>(string key, Dictionary<string, T> target, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (target.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return;
            RemoveEverywhere(key);
            target[key] = value;
            _dirty = true;
        }
    }

    private bool RemoveEverywhere(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences at '{FilePath}' could not be read, starting empty: {e.Message}");
            return;
        }

        JsonObject? root;
        try
        {
            root = JsonNode.Parse(bytes) as JsonObject;
        }
        catch (JsonException e)
        {
            Log.Error($"Preferences at '{FilePath}' are corrupt: {e.Message}");
            SetAside();
            return;
        }
        if (root is null)
        {
            Log.Error($"Preferences at '{FilePath}' are corrupt: the file holds no object of preferences.");
            SetAside();
            return;
        }

        var skipped = new List<string>();
        Read(root, nameof(PrefsFile.Ints), _ints, skipped);
        Read(root, nameof(PrefsFile.Floats), _floats, skipped);
        Read(root, nameof(PrefsFile.Strings), _strings, skipped);
        if (skipped.Count == 0) return;
        Log.Error($"Preferences at '{FilePath}' are corrupt in part: {string.Join(", ", skipped)} could not be read; the other entries are kept.");
        SetAside();
        // The readable entries reach the fresh file at the next save.
        _dirty = true;
    }

    private void Read<T>(JsonObject root, string section, Dictionary<string, T> target, List<string> skipped)
    {
        if (!root.TryGetPropertyValue(section, out var node) || node is null) return;
        if (node is not JsonObject entries)
        {
            skipped.Add(section);
            return;
        }
        foreach (var (key, value) in entries)
        {
            if (!TryRead(value, out T? read))
            {
                skipped.Add($"{section}.{key}");
                continue;
            }
            RemoveEverywhere(key);
            target[key] = read;
        }
    }

    private static bool TryRead<T>(JsonNode? value, [NotNullWhen(true)] out T? read)
    {
        read = default;
        if (value is null) return false;
        try
        {
            read = value.Deserialize<T>(JsonOptions);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return false;
        }
        return read is not null;
    }

    /// <summary>Moves the unreadable file to the first free "*.corrupt[-n]" name, so an earlier copy survives.</summary>
    private void SetAside()
    {
        for (var copy = 1; ; copy++)
        {
            var aside = FilePath + ".corrupt" + (copy == 1 ? "" : "-" + copy.ToString(CultureInfo.InvariantCulture));
            if (Path.Exists(aside)) continue;
            try
            {
                File.Move(FilePath, aside, overwrite: false);
                Log.Warning($"Kept the unreadable preferences as '{aside}'.");
                return;
            }
            catch (IOException) when (Path.Exists(aside))
            {
                // Taken between the look and the move.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not move the unreadable preferences aside to '{aside}': {e.Message}");
                return;
            }
        }
    }

    private sealed record PrefsFile(
        Dictionary<string, int>? Ints,
        Dictionary<string, float>? Floats,
        Dictionary<string, string>? Strings);
}
