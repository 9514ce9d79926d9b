using Backgammon.Engine.Input;

namespace Backgammon.Client.Foundation.BackKey;

/// <summary>
/// The stack of back-key handlers: the back key (Escape on the desktop) goes to the handler added last and
/// to no other. Screens add themselves when shown and remove themselves when hidden.
/// </summary>
public sealed class AndroidBackKeyManager : Singleton<AndroidBackKeyManager>
{
    private readonly List<IAndroidBackKeyEventHandler> _handlers = new();

    /// <summary>The handlers from the bottom of the stack to the top.</summary>
    public IReadOnlyList<IAndroidBackKeyEventHandler> Handlers => _handlers;

    public void AddHandler(IAndroidBackKeyEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers.Add(handler);
    }

    /// <summary>Removes the first occurrence; a handler added twice stays once.</summary>
    public void RemoveHandler(IAndroidBackKeyEventHandler handler) => _handlers.Remove(handler);

    public void Clear() => _handlers.Clear();

    /// <summary>Puts a screen that is being shown on the stack.</summary>
    public static void Join(IAndroidBackKeyEventHandler handler) => Required?.AddHandler(handler);

    /// <summary>Takes a screen off the stack; nothing is left to do once the manager went with the application.</summary>
    public static void Leave(IAndroidBackKeyEventHandler handler)
    {
        if (Exists) Instance?.RemoveHandler(handler);
    }

    /// <summary>The game is being torn down for a restart: nothing of it may take the back key.</summary>
    public void OnGameExpired() => Clear();

    protected override void Start() => GameManager.OnGameExpired += OnGameExpired;

    protected override void OnDestroy() => GameManager.OnGameExpired -= OnGameExpired;

    protected override void Update()
    {
        if (_handlers.Count == 0 || !InputSystem.GetKeyUp(Key.Escape)) return;
        _handlers[^1].OnAndroidBackButtonClicked();
    }
}
