using System.Text.Json;
using System.Text.Json.Serialization;

namespace Backgammon.Engine.Storage;

/// <summary>
/// Ints, floats and strings by key, kept in one JSON file. Each key holds one type: reading it as another
/// type gives the default. <see cref="Save"/> replaces the file atomically; an unreadable file is kept aside
/// as "*.corrupt" and the store starts empty.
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
                Log.Error($"Preferences could not be saved to '{FilePath}': {e.Message}");
                return false;
            }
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

        PrefsFile? file;
        try
        {
            file = JsonSerializer.Deserialize<PrefsFile>(bytes, JsonOptions);
        }
        catch (JsonException e)
        {
            file = null;
            Log.Error($"Preferences at '{FilePath}' are corrupt: {e.Message}");
        }
        if (file is null)
        {
            SetAside();
            return;
        }
        Copy(file.Ints, _ints);
        Copy(file.Floats, _floats);
        Copy(file.Strings, _strings);
    }

    private void Copy<T>(Dictionary<string, T>? source, Dictionary<string, T> target)
    {
        if (source is null) return;
        foreach (var (key, value) in source)
        {
            if (value is null) continue;
            RemoveEverywhere(key);
            target[key] = value;
        }
    }

    private void SetAside()
    {
        var corrupt = FilePath + ".corrupt";
        try
        {
            File.Move(FilePath, corrupt, overwrite: true);
            Log.Warning($"Kept the unreadable preferences as '{corrupt}' and started empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not move the unreadable preferences aside to '{corrupt}': {e.Message}");
        }
    }

    private sealed record PrefsFile(
        Dictionary<string, int>? Ints,
        Dictionary<string, float>? Floats,
        Dictionary<string, string>? Strings);
}
