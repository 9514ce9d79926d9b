using System.Collections;

namespace Backgammon.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Lifecycle: Awake (once, when first active) ->
/// OnEnable -> Start (before its first Update) -> Update / LateUpdate per frame -> OnDisable -> OnDestroy.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public RectTransform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    /// <summary>Disabling stops Update calls and the component's routines; the object stays in the tree.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            World.EnsureMainThread("enable a component");
            _enabled = value;
            // A constructor may set it before the component is attached; attaching applies it.
            if (GameObject is not null) World.Current.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => IsEnabledState;

    /// <summary>True once destroyed or queued for destruction at the end of the frame.</summary>
    public bool IsDestroyed => IsDestroyedNow || IsDestroyPending;

    internal bool IsDestroyedNow { get; set; }
    internal bool IsDestroyPending { get; set; }

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsEnabledState { get; set; }
    internal List<Routine>? Routines { get; set; }
    internal bool InUpdateList { get; set; }
    internal bool InLateUpdateList { get; set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine; its first step runs before this call returns.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    /// <summary>Destroys this component alone at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        World.EnsureMainThread("destroy a component");
        component.IsDestroyPending = true;
        World.Current.QueueDestroy(component);
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Called with true when the application goes to the background, false when it returns.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }
}
