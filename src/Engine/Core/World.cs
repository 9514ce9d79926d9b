using Backgammon.Engine.Scenes;

namespace Backgammon.Engine;

/// <summary>Order of the work inside one frame.</summary>
public enum FramePhase
{
    /// <summary>Input events are routed to the event system.</summary>
    Input,

    /// <summary>After every Update and the routines: animators and tweens evaluate here.</summary>
    Animation,

    /// <summary>After LateUpdate and pending destruction: layout groups and canvases settle.</summary>
    Layout,

    /// <summary>After the end-of-frame routines.</summary>
    EndOfFrame,
}

/// <summary>
/// The running engine: object tree, scenes, timing, routines and the frame loop. One world runs at a time on
/// the thread that created it; a host (the window or a test) drives it one frame at a time.
/// </summary>
public sealed class World : IDisposable
{
    private static World? _current;

    private readonly List<Component> _updatables = new();
    private readonly List<Component> _lateUpdatables = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<object> _destroyQueue = new();
    private readonly Dictionary<FramePhase, List<HookHandle>> _hooks = new();
    private bool _updatablesDirty;
    private bool _disposed;

    public World(IClock? clock = null)
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        _current = this;
        TimeState = new TimeState { Clock = clock ?? new SystemClock() };
        TimeState.ClockStart = TimeState.Clock.Seconds;
        TimeState.LastFrameClock = TimeState.ClockStart;
        Time.State = TimeState;
        SynchronizationContext = new MainLoopSynchronizationContext(this);
        SceneManager = new SceneManager();
        Application = new ApplicationState(this);
        Routines = new RoutineScheduler();
        foreach (FramePhase phase in Enum.GetValues<FramePhase>()) _hooks[phase] = new List<HookHandle>();
    }

    /// <summary>The running world. Engine calls go to it; creating a world makes it current.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No engine world is running.");

    public static bool HasCurrent => _current is not null && !_current._disposed;

    public int MainThreadId { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public MainLoopSynchronizationContext SynchronizationContext { get; }

    public SceneManager SceneManager { get; }

    public ApplicationState Application { get; }

    internal TimeState TimeState { get; }

    internal RoutineScheduler Routines { get; }

    /// <summary>Throws when called off the main loop; names what was attempted.</summary>
    public static void EnsureMainThread(string action)
    {
        var world = Current;
        if (!world.IsMainThread)
            throw new InvalidOperationException(
                $"Cannot {action} from thread {Environment.CurrentManagedThreadId}: only the main loop may change the object tree. Enqueue the work on the main loop instead.");
    }

    /// <summary>Registers work to run every frame in a phase; dispose the result to remove it.</summary>
    public IDisposable Hook(FramePhase phase, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var handle = new HookHandle(action);
        _hooks[phase].Add(handle);
        return handle;
    }

    /// <summary>Runs one whole frame on the calling (main) thread.</summary>
    public void RunFrame()
    {
        EnsureMainThread("run a frame");
        using var context = EnterMainLoopContext();
        TimeState.BeginFrame();
        RunHooks(FramePhase.Input);
        SynchronizationContext.Drain();
        SceneManager.Advance();
        RunPendingStarts();
        RunUpdates(_updatables, static c => c.Update());
        Routines.RunFrame();
        RunHooks(FramePhase.Animation);
        RunUpdates(_lateUpdatables, static c => c.LateUpdate());
        FlushDestroyQueue();
        RunHooks(FramePhase.Layout);
        Rendering?.Invoke();
        Routines.RunEndOfFrame();
        RunHooks(FramePhase.EndOfFrame);
        FlushDestroyQueue();
    }

    /// <summary>Called between layout and the end-of-frame routines; the host draws here.</summary>
    public event Action? Rendering;

    /// <summary>Tests: advance a manual clock and run one frame.</summary>
    public void Step(double seconds)
    {
        if (TimeState.Clock is not ManualClock manual)
            throw new InvalidOperationException("Step needs a world built on a ManualClock.");
        manual.Advance(seconds);
        RunFrame();
    }

    /// <summary>Tests: step <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public void Step(double seconds, int frames)
    {
        for (var i = 0; i < frames; i++) Step(seconds);
    }

    /// <summary>Finds the first active component of type T in the loaded scenes.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_current == this) _current = null;
    }

    internal void OnComponentAdded(Component component)
    {
        if (component.GameObject.ActiveInHierarchy) Activate(component);
    }

    internal void OnObjectActivated(Component component) => Activate(component);

    internal void OnObjectDeactivated(Component component) => Deactivate(component);

    internal void OnEnabledChanged(Component component)
    {
        if (component.Enabled) Activate(component);
        else Deactivate(component);
    }

    internal void QueueDestroy(object target) => _destroyQueue.Add(target);

    internal void DestroyComponent(Component component)
    {
        if (component.IsDestroyedNow) return;
        Deactivate(component);
        component.IsDestroyedNow = true;
        Routines.StopAll(component);
        _pendingStart.Remove(component);
        if (component.IsAwake) Invoke(component, static c => c.OnDestroy());
        component.GameObject.RemoveComponent(component);
    }

    /// <summary>
    /// Makes the main-loop context current until disposed, for game code the host calls outside a frame (pause,
    /// quit, the back key) as well as inside one: an await there then resumes on the main loop, not a pool thread.
    /// </summary>
    internal ContextScope EnterMainLoopContext() => new(SynchronizationContext);

    internal void BroadcastApplicationPause(bool paused)
    {
        foreach (var c in AllLiveComponents()) Invoke(c, c2 => c2.OnApplicationPause(paused));
    }

    internal void BroadcastApplicationQuit()
    {
        foreach (var c in AllLiveComponents()) Invoke(c, static c2 => c2.OnApplicationQuit());
    }

    private List<Component> AllLiveComponents()
    {
        var list = new List<Component>();
        foreach (var scene in SceneManager.AllScenes)
            foreach (var root in scene.Roots)
                foreach (var c in root.GetComponentsInChildren<Component>(true))
                    if (c.IsAwake && !c.IsDestroyed) list.Add(c);
        return list;
    }

    private void Activate(Component component)
    {
        if (component.IsDestroyed || component.IsEnabledState || !component.GameObject.ActiveInHierarchy) return;
        if (!component.IsAwake)
        {
            component.IsAwake = true;
            Invoke(component, static c => c.Awake());
            // Awake may have disabled, deactivated or destroyed it.
            if (component.IsDestroyed || component.IsEnabledState || !component.GameObject.ActiveInHierarchy) return;
        }
        if (!component.Enabled) return;
        component.IsEnabledState = true;
        if (!component.IsStarted) _pendingStart.Add(component);
        if (!component.InUpdateList && Overrides(component, nameof(Component.Update)))
        {
            component.InUpdateList = true;
            _updatables.Add(component);
        }
        if (!component.InLateUpdateList && Overrides(component, nameof(Component.LateUpdate)))
        {
            component.InLateUpdateList = true;
            _lateUpdatables.Add(component);
        }
        Invoke(component, static c => c.OnEnable());
    }

    private void Deactivate(Component component)
    {
        if (!component.IsEnabledState) return;
        component.IsEnabledState = false;
        Routines.StopAll(component);
        _updatablesDirty = true;
        Invoke(component, static c => c.OnDisable());
    }

    private void RunPendingStarts()
    {
        // Start may enable further components; they start in this same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.IsStarted || !c.IsEnabledState || c.IsDestroyed) continue;
            c.IsStarted = true;
            Invoke(c, static x => x.Start());
        }
        // Disabled ones are queued again when re-enabled.
        _pendingStart.RemoveAll(static c => c.IsStarted || c.IsDestroyed || !c.IsEnabledState);
    }

    private void RunUpdates(List<Component> list, Action<Component> call)
    {
        if (_updatablesDirty) Compact();
        // Components enabled during this pass wait for the next frame (they have not started yet).
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsEnabledState || !c.IsStarted || c.IsDestroyPending || c.GameObject.IsDestroyPending) continue;
            Invoke(c, call);
        }
    }

    private void Compact()
    {
        _updatables.RemoveAll(static c =>
        {
            if (c.IsEnabledState) return false;
            c.InUpdateList = false;
            return true;
        });
        _lateUpdatables.RemoveAll(static c =>
        {
            if (c.IsEnabledState) return false;
            c.InLateUpdateList = false;
            return true;
        });
        _updatablesDirty = false;
    }

    private void FlushDestroyQueue()
    {
        // Destroying can queue more (OnDestroy destroying others); loop until settled.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var item in batch)
            {
                switch (item)
                {
                    case GameObject go:
                        go.DestroyNow();
                        break;
                    case Component c:
                        DestroyComponent(c);
                        break;
                }
            }
        }
    }

    private void RunHooks(FramePhase phase)
    {
        // A hook may remove itself or others while running: removed ones are skipped and swept afterwards.
        var list = _hooks[phase];
        var removed = false;
        for (var i = 0; i < list.Count; i++)
        {
            var hook = list[i];
            if (hook.Action is not { } action)
            {
                removed = true;
                continue;
            }
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{phase} hook failed");
            }
        }
        if (removed) list.RemoveAll(static h => h.Action is null);
    }

    private static void Invoke(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{component.GetType().Name} on '{component.GameObject?.Path}'");
        }
    }

    private static readonly Dictionary<(Type, string), bool> OverrideCache = new();

    private static bool Overrides(Component component, string method)
    {
        var key = (component.GetType(), method);
        lock (OverrideCache)
        {
            if (OverrideCache.TryGetValue(key, out var result)) return result;
            var info = key.Item1.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
            result = info is not null && info.DeclaringType != typeof(Component);
            OverrideCache[key] = result;
            return result;
        }
    }

    internal readonly struct ContextScope : IDisposable
    {
        private readonly System.Threading.SynchronizationContext? _previous;

        public ContextScope(System.Threading.SynchronizationContext context)
        {
            _previous = System.Threading.SynchronizationContext.Current;
            System.Threading.SynchronizationContext.SetSynchronizationContext(context);
        }

        public void Dispose() => System.Threading.SynchronizationContext.SetSynchronizationContext(_previous);
    }

    private sealed class HookHandle(Action action) : IDisposable
    {
        public Action? Action { get; private set; } = action;

        public void Dispose() => Action = null;
    }
}
