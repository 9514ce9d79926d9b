using System.Text;

namespace Backgammon.Engine.Input;

/// <summary>
/// Keyboard, mouse and touch input. The host reports events on the main loop between frames; they take effect
/// together at the start of the next frame, so a press and a release that arrive between two frames are both
/// seen (down and up in the same frame) and the event system routes them in order. The mouse is pointer -1,
/// touches are 0 and up.
/// </summary>
public static class InputSystem
{
    public const int MousePointerId = -1;

    private static readonly WorldLocal<InputState> States = new(world => new InputState(world));

    /// <summary>Position of the mouse in screen pixels, Y up, as of this frame.</summary>
    public static Vector2 MousePosition => Current.MousePosition;

    /// <summary>Number of touches held down this frame.</summary>
    public static int TouchCount => Current.TouchCount;

    /// <summary>Text typed during the last frame, in the order typed.</summary>
    public static string InputString => Current.InputString;

    /// <summary>Scroll wheel movement reported during the last frame.</summary>
    public static Vector2 MouseScrollDelta => Current.ScrollDelta;

    private static InputState Current
    {
        get
        {
            var state = States.Value;
            state.EnsureFrame();
            return state;
        }
    }

    public static void PointerMoved(int pointerId, Vector2 screenPositionYUp) =>
        Enqueue(new PointerInputEvent(PointerInputKind.Moved, pointerId, screenPositionYUp, PointerButton.Left, default));

    public static void PointerPressed(int pointerId, Vector2 position, PointerButton button) =>
        Enqueue(new PointerInputEvent(PointerInputKind.Pressed, pointerId, position, button, default));

    public static void PointerReleased(int pointerId, Vector2 position, PointerButton button) =>
        Enqueue(new PointerInputEvent(PointerInputKind.Released, pointerId, position, button, default));

    /// <summary>The platform took the pointer away (a touch cancelled): held buttons lift without a click.</summary>
    public static void PointerCancelled(int pointerId) =>
        Enqueue(new PointerInputEvent(PointerInputKind.Cancelled, pointerId, default, PointerButton.Left, default));

    public static void Scrolled(Vector2 position, Vector2 delta) =>
        Enqueue(new PointerInputEvent(PointerInputKind.Scrolled, MousePointerId, position, PointerButton.Left, delta));

    /// <summary>A key went down. Escape is also the platform back key.</summary>
    public static void KeyPressed(Key key)
    {
        if (!IsKey(key)) return;
        var state = Writable("press a key");
        var wasHeld = state.IsKeyHeldOrPending(key);
        state.PendingKeys.Add((key, true));
        if (key == Key.Escape && !wasHeld) PressBack();
    }

    public static void KeyReleased(Key key)
    {
        if (IsKey(key)) Writable("release a key").PendingKeys.Add((key, false));
    }

    public static void TextEntered(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        Writable("enter text").PendingText.Append(text);
    }

    public static bool GetKey(Key key) => IsKey(key) && Current.KeyHeld[(int)key];

    public static bool GetKeyDown(Key key) => IsKey(key) && Current.KeyDown[(int)key];

    public static bool GetKeyUp(Key key) => IsKey(key) && Current.KeyUp[(int)key];

    /// <summary>Mouse button 0 (left), 1 (right) or 2 (middle) is held.</summary>
    public static bool GetMouseButton(int button) => IsButton(button) && Current.ButtonHeld[button];

    public static bool GetMouseButtonDown(int button) => IsButton(button) && Current.ButtonDown[button];

    public static bool GetMouseButtonUp(int button) => IsButton(button) && Current.ButtonUp[button];

    /// <summary>Forgets every held key, button and touch, and anything not yet applied.</summary>
    public static void Reset() => States.Value.Reset();

    /// <summary>Pointer events applied at the start of this frame, in the order they happened.</summary>
    internal static IReadOnlyList<PointerInputEvent> FramePointerEvents => Current.FrameEvents;

    /// <summary>Applies what the host reported since the last frame; runs at most once per frame.</summary>
    internal static void EnsureFrame() => States.Value.EnsureFrame();

    /// <summary>A failing back handler must not take the host's input pump down with it.</summary>
    private static void PressBack()
    {
        try
        {
            World.Current.Application.PressBack();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Back key handler");
        }
    }

    private static bool IsButton(int button) => (uint)button < 3;

    private static bool IsKey(Key key) => (uint)key < (uint)InputState.KeyCount;

    private static void Enqueue(in PointerInputEvent e) => Writable("report pointer input").PendingEvents.Add(e);

    private static InputState Writable(string action)
    {
        World.EnsureMainThread(action);
        var state = States.Value;
        state.AttachToFrames();
        return state;
    }

    private sealed class InputState(World world)
    {
        public static readonly int KeyCount = Enum.GetValues<Key>().Length;

        private readonly HashSet<int> _touchesDown = new();
        private List<PointerInputEvent> _frameEvents = new();
        private IDisposable? _hook;
        // Input reported during the frame that is running applies with the next one.
        private long _appliedFrame = Time.FrameCount;

        public List<PointerInputEvent> PendingEvents { get; private set; } = new();
        public List<(Key Key, bool Down)> PendingKeys { get; } = new();
        public StringBuilder PendingText { get; } = new();
        public bool[] KeyHeld { get; } = new bool[KeyCount];
        public bool[] KeyDown { get; } = new bool[KeyCount];
        public bool[] KeyUp { get; } = new bool[KeyCount];
        public bool[] ButtonHeld { get; } = new bool[3];
        public bool[] ButtonDown { get; } = new bool[3];
        public bool[] ButtonUp { get; } = new bool[3];
        public Vector2 MousePosition { get; private set; }
        public Vector2 ScrollDelta { get; private set; }
        public int TouchCount => _touchesDown.Count;
        public string InputString { get; private set; } = string.Empty;
        public IReadOnlyList<PointerInputEvent> FrameEvents => _frameEvents;

        public void AttachToFrames() => _hook ??= world.Hook(FramePhase.Input, EnsureFrame);

        public bool IsKeyHeldOrPending(Key key)
        {
            var held = KeyHeld[(int)key];
            foreach (var (k, down) in PendingKeys)
                if (k == key) held = down;
            return held;
        }

        public void EnsureFrame()
        {
            var frame = Time.FrameCount;
            if (frame == _appliedFrame) return;
            _appliedFrame = frame;
            Array.Clear(KeyDown);
            Array.Clear(KeyUp);
            Array.Clear(ButtonDown);
            Array.Clear(ButtonUp);
            ApplyKeys();
            ApplyPointers();
            InputString = PendingText.Length == 0 ? string.Empty : PendingText.ToString();
            PendingText.Clear();
        }

        public void Reset()
        {
            PendingEvents.Clear();
            _frameEvents.Clear();
            PendingKeys.Clear();
            PendingText.Clear();
            _touchesDown.Clear();
            Array.Clear(KeyHeld);
            Array.Clear(KeyDown);
            Array.Clear(KeyUp);
            Array.Clear(ButtonHeld);
            Array.Clear(ButtonDown);
            Array.Clear(ButtonUp);
            InputString = string.Empty;
            ScrollDelta = default;
        }

        private void ApplyKeys()
        {
            foreach (var (key, down) in PendingKeys)
            {
                var i = (int)key;
                if (down && !KeyHeld[i]) KeyDown[i] = true;
                if (!down && KeyHeld[i]) KeyUp[i] = true;
                KeyHeld[i] = down;
            }
            PendingKeys.Clear();
        }

        private void ApplyPointers()
        {
            // Swap the lists so that applying a frame allocates nothing.
            (_frameEvents, PendingEvents) = (PendingEvents, _frameEvents);
            PendingEvents.Clear();
            var scroll = Vector2.Zero;
            foreach (var e in _frameEvents)
            {
                if (e.PointerId == MousePointerId) ApplyMouse(e, ref scroll);
                else ApplyTouch(e);
            }
            ScrollDelta = scroll;
        }

        private void ApplyMouse(in PointerInputEvent e, ref Vector2 scroll)
        {
            var button = (int)e.Button;
            switch (e.Kind)
            {
                case PointerInputKind.Moved:
                    MousePosition = e.Position;
                    break;
                case PointerInputKind.Pressed when (uint)button < 3:
                    MousePosition = e.Position;
                    if (!ButtonHeld[button]) ButtonDown[button] = true;
                    ButtonHeld[button] = true;
                    break;
                case PointerInputKind.Released when (uint)button < 3:
                    MousePosition = e.Position;
                    if (ButtonHeld[button]) ButtonUp[button] = true;
                    ButtonHeld[button] = false;
                    break;
                case PointerInputKind.Cancelled:
                    for (var b = 0; b < 3; b++)
                    {
                        if (ButtonHeld[b]) ButtonUp[b] = true;
                        ButtonHeld[b] = false;
                    }
                    break;
                case PointerInputKind.Scrolled:
                    scroll += e.ScrollDelta;
                    break;
            }
        }

        private void ApplyTouch(in PointerInputEvent e)
        {
            switch (e.Kind)
            {
                case PointerInputKind.Pressed:
                    _touchesDown.Add(e.PointerId);
                    break;
                case PointerInputKind.Released:
                case PointerInputKind.Cancelled:
                    _touchesDown.Remove(e.PointerId);
                    break;
            }
        }
    }
}
