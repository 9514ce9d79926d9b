using System.Globalization;

namespace Backgammon.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Runs on scaled time: slows, speeds up and stops with <see cref="Time.TimeScale"/>.</summary>
    Normal,

    UnscaledTime,
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object, once per frame after the routines (the Animation
/// phase). Parameters are set by name or by <see cref="StringToHash"/>; a trigger stays set until a transition
/// takes it or it is reset. Animation events of a frame are dispatched after its pose is applied; what their
/// handlers change on the animator takes effect from the next frame. Disabling resets the state machine and the
/// parameters unless <see cref="KeepStateOnDisable"/> is set.
/// </summary>
public sealed class Animator : Component
{
    // Keeps frame steps like ten 0.1 s frames landing on a key or event at 1 s, and windows still tile exactly.
    private const double Epsilon = 1e-5;
    private const int MaxPassesPerFrame = 1000;

    private readonly Dictionary<int, int> _values = new();
    private readonly Dictionary<AnimationClip, TrackBinding?[]> _bindings = new();
    private readonly Dictionary<string, List<Action<AnimationEvent>>> _handlers = new(StringComparer.Ordinal);
    private readonly List<AnimationEvent> _firing = new();
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private TrackBinding?[]? _stateBindings;
    private double _time;
    private bool _pendingEntry;
    private double _windowLow;
    private double _windowHigh;
    private float _speed = 1f;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _bindings.Clear();
            ResetState();
        }
    }

    /// <summary>Multiplies every state's speed; 0 freezes the animator.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) ? 1f : Math.Max(0f, value);
    }

    public AnimatorUpdateMode UpdateMode { get; set; }

    public bool KeepStateOnDisable { get; set; }

    internal int RunnerSlot { get; set; } = -1;

    /// <summary>The stable identifier of a parameter or state name (32-bit FNV-1a of its UTF-16 code units).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ (byte)c) * 16777619u;
                hash = (hash ^ (byte)(c >> 8)) * 16777619u;
            }
            return (int)hash;
        }
    }

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => SetValue(id, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int id) => SetValue(id, AnimatorParameterType.Trigger, 0);

    /// <summary>Whether a trigger is set and not yet taken by a transition.</summary>
    public bool IsTriggerSet(string name) => GetValue(StringToHash(name), AnimatorParameterType.Trigger) != 0;

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) => SetValue(id, AnimatorParameterType.Bool, value ? 1 : 0);

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => GetValue(id, AnimatorParameterType.Bool) != 0;

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int id, int value) => SetValue(id, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id) => GetValue(id, AnimatorParameterType.Int);

    /// <summary>Switches to a state at once, from <paramref name="normalizedTime"/> of its clip; its pose shows from the next animation pass.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => Play(StringToHash(stateName), normalizedTime, stateName);

    public void Play(int stateNameHash, float normalizedTime = 0f) => Play(stateNameHash, normalizedTime, null);

    /// <summary>The state playing, or the default state before the first pass.</summary>
    public AnimatorState? CurrentState => _state ?? _controller?.DefaultState;

    public string? GetCurrentStateName() => CurrentState?.Name;

    public bool IsInState(string stateName) => CurrentState?.NameHash == StringToHash(stateName);

    public bool IsInState(int stateNameHash) => CurrentState?.NameHash == stateNameHash;

    /// <summary>Time in the current state over its clip length: 1 at the end of the first pass, 2.5 halfway through a loop's third.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_state is null) return 0f;
            var length = _state.Clip?.Length ?? 0f;
            return length > 0 ? (float)(_time / length) : 1f;
        }
    }

    /// <summary>Calls <paramref name="handler"/> for every event of that name this animator fires.</summary>
    public void AddEventHandler(string eventName, Action<AnimationEvent> handler)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(handler);
        if (!_handlers.TryGetValue(eventName, out var list)) _handlers[eventName] = list = new List<Action<AnimationEvent>>(1);
        list.Add(handler);
    }

    public void RemoveEventHandler(string eventName, Action<AnimationEvent> handler)
    {
        if (_handlers.TryGetValue(eventName, out var list)) list.Remove(handler);
    }

    protected internal override void OnEnable() => AnimatorRunner.For(World.Current).Add(this);

    protected internal override void OnDisable()
    {
        AnimatorRunner.For(World.Current).Remove(this);
        if (!KeepStateOnDisable) ResetState();
    }

    /// <summary>One animation pass: advance, fire events, take at most one transition, apply the pose, dispatch.</summary>
    internal void Tick()
    {
        if (_controller is null || GameObject.IsDestroyed) return;
        if (_state is null)
        {
            if (_controller.DefaultState is not { } start) return;
            Enter(start, 0);
        }
        if (_pendingEntry) OpenEntryWindow();
        else
        {
            var delta = UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
            _windowLow = _time + Epsilon;
            _time += (double)delta * _speed * _state!.Speed;
            _windowHigh = _time + Epsilon;
        }
        CollectEvents();

        if (FindTransition() is { } transition)
        {
            var conditions = transition.Conditions;
            for (var i = 0; i < conditions.Count; i++)
                if (conditions[i].Mode == AnimatorConditionMode.Trigger) _values[conditions[i].ParameterHash] = 0;
            Enter(transition.Destination, 0);
            OpenEntryWindow();
            CollectEvents();
        }

        ApplyPose();
        Dispatch();
    }

    private void Play(int hash, float normalizedTime, string? name)
    {
        var state = _controller?.FindState(hash);
        if (state is null)
        {
            var label = name ?? hash.ToString(CultureInfo.InvariantCulture);
            WarnOnce($"state {label}", $"Animator on '{GameObject.Path}' has no state '{label}' to play.");
            return;
        }
        var length = state.Clip?.Length ?? 0f;
        Enter(state, float.IsNaN(normalizedTime) ? 0 : Math.Max(0, normalizedTime) * (double)length);
    }

    private void Enter(AnimatorState state, double time)
    {
        _state = state;
        _time = time;
        _pendingEntry = true;
        _stateBindings = BindingsFor(state.Clip);
        if (_stateBindings is null) return;
        foreach (var b in _stateBindings) b?.Restart();
    }

    // Events exactly at the entry time fire on entry; later windows start just after it.
    private void OpenEntryWindow()
    {
        _pendingEntry = false;
        _windowLow = _time - Epsilon;
        _windowHigh = _time + Epsilon;
    }

    private void ResetState()
    {
        _state = null;
        _stateBindings = null;
        _time = 0;
        _pendingEntry = false;
        _values.Clear();
        if (_controller is null) return;
        foreach (var p in _controller.Parameters) _values[p.Hash] = p.DefaultValue;
    }

    private void CollectEvents()
    {
        var clip = _state!.Clip;
        if (clip is null || clip.Events.Count == 0) return;
        var events = clip.Events;
        var length = (double)clip.Length;
        if (!clip.Loop || length <= 0)
        {
            for (var i = 0; i < events.Count; i++)
                if (events[i].Time > _windowLow && events[i].Time <= _windowHigh) _firing.Add(events[i]);
            return;
        }
        var lastPass = Math.Floor(_windowHigh / length);
        var firstPass = Math.Max(0, Math.Max(Math.Floor(_windowLow / length), lastPass - MaxPassesPerFrame));
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var offset = pass * length;
            for (var i = 0; i < events.Count; i++)
            {
                var at = events[i].Time + offset;
                if (at > _windowLow && at <= _windowHigh) _firing.Add(events[i]);
            }
        }
    }

    private AnimatorTransition? FindTransition()
    {
        var current = _state!;
        // Indexed loops: the lists are exposed read-only, and enumerating an interface allocates every frame.
        var any = _controller!.AnyState.Transitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without a condition an any-state transition would fire every frame.
            if (t.Conditions.Count == 0) continue;
            if (ReferenceEquals(t.Destination, current) && !t.CanTransitionToSelf) continue;
            if (ConditionsHold(t)) return t;
        }
        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (t.HasExitTime ? !ExitTimeReached(t) : t.Conditions.Count == 0) continue;
            if (ConditionsHold(t)) return t;
        }
        return null;
    }

    private bool ExitTimeReached(AnimatorTransition t)
    {
        var clip = _state!.Clip;
        var length = (double)(clip?.Length ?? 0f);
        if (length <= 0) return true;
        var exitAt = t.ExitTime * length;
        if (!clip!.Loop || t.ExitTime >= 1f) return _windowHigh >= exitAt;
        // On a loop an exit time below 1 comes round once per pass: was one crossed in this window?
        var lastCrossing = Math.Floor((_windowHigh - exitAt) / length);
        var firstNew = Math.Floor((_windowLow - exitAt) / length) + 1;
        return lastCrossing >= Math.Max(0, firstNew);
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var v = Value(c.ParameterHash);
            var holds = c.Mode switch
            {
                AnimatorConditionMode.Trigger or AnimatorConditionMode.If => v != 0,
                AnimatorConditionMode.IfNot => v == 0,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void ApplyPose()
    {
        var clip = _state!.Clip;
        if (clip is null || _stateBindings is null) return;
        var length = (double)clip.Length;
        var sample = clip.Loop && length > 0 ? _time % length : Math.Min(_time, length);
        foreach (var b in _stateBindings) b?.Apply((float)sample);
    }

    private TrackBinding?[]? BindingsFor(AnimationClip? clip)
    {
        if (clip is null) return null;
        var tracks = clip.Tracks;
        if (!_bindings.TryGetValue(clip, out var bindings) || bindings.Length != tracks.Count)
            _bindings[clip] = bindings = new TrackBinding?[tracks.Count];
        for (var i = 0; i < bindings.Length; i++)
            if (bindings[i] is not { IsValid: true }) bindings[i] = tracks[i].Bind(GameObject);
        return bindings;
    }

    private void Dispatch()
    {
        try
        {
            for (var i = 0; i < _firing.Count; i++)
            {
                // A handler that disables or destroys the animator ends the frame's remaining events.
                if (!IsActiveAndEnabled) break;
                Fire(_firing[i]);
            }
        }
        finally
        {
            _firing.Clear();
        }
    }

    private void Fire(AnimationEvent e)
    {
        if (e.Callback is { } callback)
        {
            try
            {
                callback(this, e);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Animation event {e} on '{GameObject.Path}'");
            }
        }
        if (e.Name is not { } name) return;
        var handled = false;
        if (_handlers.TryGetValue(name, out var handlers))
        {
            for (var i = 0; i < handlers.Count; i++)
            {
                handled = true;
                try
                {
                    handlers[i](e);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"Animation event {e} on '{GameObject.Path}'");
                }
            }
        }
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimationEventReceiver receiver || !components[i].IsActiveAndEnabled) continue;
            handled = true;
            try
            {
                receiver.OnAnimationEvent(e);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Animation event {e} on '{GameObject.Path}' in {components[i].GetType().Name}");
            }
        }
        if (!handled && e.Callback is null)
            WarnOnce($"event {name}", $"Animation event '{name}' on '{GameObject.Path}' has no receiver.");
    }

    private void SetValue(int id, AnimatorParameterType type, int value)
    {
        if (CheckParameter(id, type)) _values[id] = value;
    }

    private int GetValue(int id, AnimatorParameterType type) => CheckParameter(id, type) ? Value(id) : 0;

    // Parameters declared after the last reset read as their defaults.
    private int Value(int id)
    {
        if (_values.TryGetValue(id, out var v)) return v;
        return _controller is not null && _controller.TryGetParameter(id, out var p) ? p.DefaultValue : 0;
    }

    private bool CheckParameter(int id, AnimatorParameterType type)
    {
        if (_controller is not null && _controller.TryGetParameter(id, out var p) && p.Type == type) return true;
        var known = _controller is not null && _controller.TryGetParameter(id, out p)
            ? $"'{p.Name}' is a {p.Type}, not a {type}"
            : $"there is no {type} parameter with id {id.ToString(CultureInfo.InvariantCulture)}";
        WarnOnce($"parameter {id.ToString(CultureInfo.InvariantCulture)}", $"Animator on '{GameObject.Path}' ({_controller?.Name ?? "no controller"}): {known}.");
        return false;
    }

    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key)) Log.Warning(message);
    }
}
