namespace Backgammon.Engine.UI;

/// <summary>
/// Listeners kept copy-on-write, so a listener may add or remove listeners while the event is being raised
/// (the change applies from the next raise) and raising allocates nothing.
/// </summary>
public abstract class UiEventBase<TDelegate> where TDelegate : Delegate
{
    private TDelegate[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes the most recently added registration of the listener, if any.</summary>
    public void RemoveListener(TDelegate listener)
    {
        var index = Array.LastIndexOf(_listeners, listener);
        if (index < 0) return;
        var copy = new TDelegate[_listeners.Length - 1];
        Array.Copy(_listeners, 0, copy, 0, index);
        Array.Copy(_listeners, index + 1, copy, index, copy.Length - index);
        _listeners = copy;
    }

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls every listener in the order added; one that throws is logged and the rest still run.</summary>
    protected void InvokeEach<TArgs>(in TArgs args, Action<TDelegate, TArgs> call)
    {
        var listeners = _listeners;
        foreach (var listener in listeners)
        {
            try
            {
                call(listener, args);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"UI event listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}");
            }
        }
    }
}

/// <summary>An event without arguments that scenes and screens subscribe to (button clicks and the like).</summary>
public sealed class UiEvent : UiEventBase<Action>
{
    private static readonly Action<Action, byte> Call = static (listener, _) => listener();

    public void Invoke() => InvokeEach<byte>(0, Call);
}

/// <summary>An event carrying one value.</summary>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    private static readonly Action<Action<T>, T> Call = static (listener, value) => listener(value);

    public void Invoke(T value) => InvokeEach(value, Call);
}

/// <summary>An event carrying two values.</summary>
public sealed class UiEvent<T1, T2> : UiEventBase<Action<T1, T2>>
{
    private static readonly Action<Action<T1, T2>, (T1, T2)> Call = static (listener, args) => listener(args.Item1, args.Item2);

    public void Invoke(T1 first, T2 second) => InvokeEach((first, second), Call);
}
