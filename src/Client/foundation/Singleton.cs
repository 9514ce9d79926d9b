using Backgammon.Engine;

namespace Backgammon.Client.Foundation;

/// <summary>
/// Base of the process-wide managers: one live instance per type, found or created on first use on the
/// main loop, kept alive across scene loads. Later duplicates destroy themselves.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static readonly object _instanceLock = new();
    private static volatile T? _instance;
    private static volatile bool _quitting;

    static Singleton() => Singletons.Track(ForgetInstance);

    /// <summary>
    /// The live instance. Created only on the main loop: other threads get the registered instance or null,
    /// never a half-built object tree. Null once the application began to quit.
    /// </summary>
    public static T? Instance
    {
        get
        {
            var registered = _instance;
            if (registered is not null && !registered.IsDestroyed) return registered;
            if (!World.HasCurrent || !World.Current.IsMainThread) return null;
            lock (_instanceLock)
            {
                if (_instance is not null && !_instance.IsDestroyed) return _instance;
                _instance = null;
                if (_quitting || World.Current.Application.IsQuitting) return null;
                var found = World.Current.FindObjectOfType<T>();
                if (found is null)
                {
                    // Persistent before the component is added, so its creation step runs at once even
                    // while a scene is being built, and registers it.
                    var holder = new GameObject("[" + typeof(T).Name + "]");
                    GameObject.DontDestroyOnLoad(holder);
                    found = holder.AddComponent<T>();
                }
                _instance ??= found;
                return _instance;
            }
        }
    }

    /// <summary>
    /// The live instance for game code that needs it. It is absent only while the application quits, when
    /// callers at the end must do without it; any other absence is reported as a missing service.
    /// </summary>
    public static T? Required
    {
        get
        {
            var instance = Instance;
            if (instance is null && !IsQuitting) MissingServices.Report(typeof(T).Name);
            return instance;
        }
    }

    /// <summary>Whether an instance is registered and alive; never creates one.</summary>
    public static bool Exists => _instance is { IsDestroyed: false };

    protected sealed override void Awake() => OnCreated();

    protected sealed override void OnApplicationQuit() => OnQuit();

    /// <summary>Creation step: overrides run this first, then their own set-up.</summary>
    protected virtual void OnCreated()
    {
        var registered = _instance;
        if (registered is null || registered.IsDestroyed)
        {
            _instance = (T)this;
            GameObject.DontDestroyOnLoad(GameObject);
        }
        else if (!ReferenceEquals(registered, this))
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected virtual void OnQuit() => _quitting = true;

    /// <summary>Whether this component is the registered process-wide instance.</summary>
    protected bool IsRegisteredInstance => ReferenceEquals(_instance, this);

    private static bool IsQuitting => _quitting || (World.HasCurrent && World.Current.Application.IsQuitting);

    /// <summary>Forgets the instance and the quit flag, as in a fresh process.</summary>
    internal static void ForgetInstance()
    {
        lock (_instanceLock)
        {
            _instance = null;
            _quitting = false;
        }
    }
}
