namespace Backgammon.Engine.Scenes;

/// <summary>Loads scenes by name, one active at a time, plus the persistent scene of surviving objects.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Func<ISceneBuilder>> _builders = new(StringComparer.Ordinal);
    private readonly Queue<SceneLoadOperation> _operations = new();
    private int _nextHandle = 1;
    private Scene? _building;

    internal SceneManager()
    {
        PersistentScene = new Scene("DontDestroyOnLoad", _nextHandle++) { IsLoaded = true };
        ActiveScene = new Scene("Untitled", _nextHandle++) { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds objects marked to survive scene loads.</summary>
    public Scene PersistentScene { get; }

    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return PersistentScene;
        }
    }

    internal IEnumerable<Scene> AllScenes => LoadedScenes;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>Raised with the old and new active scene.</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Raised once a scene is built and activated.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Func<ISceneBuilder> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Starts loading a scene. The scene is built on a later frame; once <see cref="SceneLoadOperation.AllowSceneActivation"/>
    /// is true the old scene's objects are destroyed and the new scene becomes active.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        World.EnsureMainThread("load a scene");
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        var op = new SceneLoadOperation(name);
        _operations.Enqueue(op);
        return op;
    }

    /// <summary>Loads and activates a scene at once, inside the current frame; throws when its builder fails.</summary>
    public Scene LoadScene(string name)
    {
        var op = LoadSceneAsync(name);
        while (!op.IsDone) Advance(force: true);
        if (op.Task.IsFaulted)
            throw new InvalidOperationException($"Scene '{name}' could not be built.", op.Task.Exception!.InnerException);
        return op.Scene!;
    }

    /// <summary>Called each frame: moves the oldest load along.</summary>
    internal void Advance() => Advance(force: false);

    private void Advance(bool force)
    {
        if (_operations.Count == 0) return;
        var op = _operations.Peek();
        if (op.Scene is null)
        {
            op.Progress = 0.1f;
            if (op.FramesBuilt++ == 0 && !force) return; // report progress for one frame before building
            try
            {
                op.Scene = Build(op.SceneName);
            }
            catch (Exception e)
            {
                _operations.Dequeue();
                Log.Exception(e, $"Building scene '{op.SceneName}' failed");
                op.Fail(e);
                return;
            }
            op.Progress = 0.9f;
            if (!force) return;
        }
        if (!op.AllowSceneActivation && !force) return;
        _operations.Dequeue();
        Activate(op.Scene);
        op.Finish(op.Scene);
    }

    private Scene Build(string name)
    {
        var scene = new Scene(name, _nextHandle++);
        _building = scene;
        try
        {
            _builders[name]().Build(scene);
        }
        finally
        {
            _building = null;
        }
        return scene;
    }

    private void Activate(Scene scene)
    {
        var old = ActiveScene;
        // Unloaded before its objects go: what their teardown creates in it stays asleep and goes with it,
        // rather than updating on in a scene nothing lists.
        old.IsLoaded = false;
        foreach (var root in old.Roots.ToArray()) root.DestroyNow();
        ActiveScene = scene;
        scene.IsLoaded = true;
        foreach (var root in scene.Roots.ToArray())
            if (!root.IsDestroyed) root.RefreshActiveState();
        try
        {
            ActiveSceneChanged?.Invoke(old, scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Active-scene-changed handler");
        }
        try
        {
            SceneLoaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Scene-loaded handler");
        }
    }
}
