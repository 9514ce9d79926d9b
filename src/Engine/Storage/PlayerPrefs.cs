namespace Backgammon.Engine.Storage;

/// <summary>
/// The game's preferences: one <see cref="PreferencesStore"/> in "prefs.json" under the running world's
/// <see cref="ApplicationState.PersistentDataPath"/>. Pending changes are also saved when the application quits.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    private static readonly object Gate = new();
    private static PreferencesStore? _store;
    private static World? _quitHooked;

    /// <summary>The store for the current data folder; reopened when the folder changes.</summary>
    public static PreferencesStore Store
    {
        get
        {
            var world = World.Current;
            var path = Path.Combine(world.Application.PersistentDataPath, FileName);
            lock (Gate)
            {
                if (_store is null || _store.FilePath != path)
                {
                    _store?.Save();
                    _store = new PreferencesStore(path);
                }
                if (_quitHooked != world)
                {
                    _quitHooked = world;
                    world.Application.QuitRequested += SaveOnQuit;
                }
                return _store;
            }
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// Forgets the open store without writing it, as in a fresh process: a host that starts the game again
    /// (tests do, on a new data folder each time) must not have the old store saved into the old folder.
    /// </summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _store = null;
            _quitHooked = null;
        }
    }

    /// <summary>Writes pending changes; false when the file could not be written (already logged).</summary>
    public static bool Save() => Store.Save();

    private static void SaveOnQuit()
    {
        lock (Gate) _store?.Save();
    }
}
