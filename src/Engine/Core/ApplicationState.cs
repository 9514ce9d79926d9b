namespace Backgammon.Engine;

/// <summary>
/// What the host window tells the game about the application: focus and pause, quitting, the
/// target frame rate, keep-awake, the back key and the data folder.
/// </summary>
public sealed class ApplicationState
{
    private readonly World _world;
    private double _pausedAt = double.NaN;

    internal ApplicationState(World world)
    {
        _world = world;
        PersistentDataPath = DefaultDataPath();
    }

    /// <summary>Frames per second the host aims for; the game sets 120.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the host should stop the screen from sleeping.</summary>
    public bool KeepAwake { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public bool IsQuitting { get; private set; }

    /// <summary>Seconds the last pause lasted, measured on the monotonic clock.</summary>
    public double LastSecondsAway { get; private set; }

    /// <summary>Folder for preferences, caches and logs. Hosts may point it elsewhere before use.</summary>
    public string PersistentDataPath { get; set; }

    /// <summary>The usable area of the window in canvas pixels; the whole window on desktop.</summary>
    public Rect SafeArea { get; set; }

    /// <summary>Window size in pixels, kept by the host.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public string Version { get; set; } = "1.0.0";

    /// <summary>Raised when the platform back key (Escape) is pressed, before updates run.</summary>
    public event Action? BackPressed;

    /// <summary>Raised after resuming, with the seconds spent away.</summary>
    public event Action<double>? Resumed;

    /// <summary>Raised once when quitting begins; hosts close the window on it.</summary>
    public event Action? QuitRequested;

    public void SetPaused(bool paused)
    {
        World.EnsureMainThread("Pausing the application");
        if (paused == IsPaused) return;
        using var context = _world.EnterMainLoopContext();
        IsPaused = paused;
        if (paused)
        {
            _pausedAt = Time.RealtimeSinceStartup;
        }
        else
        {
            LastSecondsAway = double.IsNaN(_pausedAt) ? 0 : Math.Max(0, Time.RealtimeSinceStartup - _pausedAt);
            _pausedAt = double.NaN;
        }

        _world.BroadcastApplicationPause(paused);
        if (!paused) Resumed?.Invoke(LastSecondsAway);
    }

    public void SetFocused(bool focused) => IsFocused = focused;

    public void PressBack()
    {
        World.EnsureMainThread("Pressing back");
        using var context = _world.EnterMainLoopContext();
        BackPressed?.Invoke();
    }

    /// <summary>Begins quitting: components hear OnApplicationQuit once, then the host closes.</summary>
    public void Quit()
    {
        World.EnsureMainThread("Quitting");
        if (IsQuitting) return;
        IsQuitting = true;
        using var context = _world.EnterMainLoopContext();
        _world.BroadcastApplicationQuit();
        QuitRequested?.Invoke();
    }

    private static string DefaultDataPath()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = Path.GetTempPath();
        return System.IO.Path.Combine(root, "Backgammon");
    }
}
