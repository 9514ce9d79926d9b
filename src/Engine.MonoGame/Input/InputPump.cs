using System.Text;
using Backgammon.Engine.Input;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using ButtonState = Microsoft.Xna.Framework.Input.ButtonState;

namespace Backgammon.Engine.MonoGame.Input;

/// <summary>
/// Turns the window's input into engine input events once per frame, before the world runs. Keys, text and
/// (when the platform reports them) mouse buttons arrive as events between frames and keep their order; the
/// pointer position, wheel and touches are polled. Positions become Y up; the mouse is pointer -1 and touches
/// get the lowest free ids from 0.
/// </summary>
public sealed class InputPump(IInputSink sink)
{
    // One wheel notch, in the units MonoGame accumulates.
    private const float WheelUnitsPerNotch = 120f;

    private static readonly PointerButton[] Buttons = [PointerButton.Left, PointerButton.Right, PointerButton.Middle];

    private readonly List<(Keys Key, bool Down)> _keyEvents = new();
    private readonly HashSet<Keys> _heldKeys = new();
    private readonly bool[] _buttonsDown = new bool[Buttons.Length];
    private readonly Dictionary<int, int> _touchIds = new();
    private readonly List<int> _seenTouches = new();
    private readonly StringBuilder _text = new();
    private MouseState _lastMouse;
    private Vector2 _reportedMouse;
    private bool _hasMouse;

    /// <summary>Typed text; it is passed on with the next frame's input.</summary>
    public void OnTextInput(ReadOnlySpan<char> text)
    {
        // Backspace, Enter, Tab and Delete also come through as control characters; they are keys.
        foreach (var character in text)
            if (!char.IsControl(character)) _text.Append(character);
    }

    /// <summary>A key went down; the system's auto-repeat is ignored (text controls repeat on their own).</summary>
    public void OnKeyDown(Keys key) => _keyEvents.Add((key, true));

    public void OnKeyUp(Keys key) => _keyEvents.Add((key, false));

    /// <summary>Lifts every held key, for when the window loses focus and would not hear the releases.</summary>
    public void ReleaseKeys()
    {
        foreach (var key in _heldKeys) _keyEvents.Add((key, false));
    }

    /// <param name="buttonChanges">Mouse button changes in the order they happened, or null to poll the buttons from <paramref name="mouse"/>.</param>
    public void Pump(in MouseState mouse, TouchCollection touches, int screenHeight, IReadOnlyList<MouseButtonChange>? buttonChanges)
    {
        PumpMouse(mouse, screenHeight, buttonChanges);
        PumpTouches(touches, screenHeight);
        PumpKeys();
        if (_text.Length > 0)
        {
            sink.TextEntered(_text.ToString());
            _text.Clear();
        }
    }

    private void PumpMouse(in MouseState mouse, int screenHeight, IReadOnlyList<MouseButtonChange>? buttonChanges)
    {
        if (!_hasMouse)
        {
            // The wheel counters start wherever the device left them; only changes from now on scroll.
            _lastMouse = mouse;
            _hasMouse = true;
            _reportedMouse = new Vector2(float.NaN, float.NaN);
        }

        if (buttonChanges is not null)
        {
            foreach (var change in buttonChanges) SetButton(change.Button, change.Down, new Vector2(change.X, screenHeight - change.Y));
        }
        var position = new Vector2(mouse.X, screenHeight - mouse.Y);
        MoveTo(position);
        if (buttonChanges is null)
        {
            foreach (var button in Buttons) SetButton(button, IsDown(mouse, button), position);
        }

        var wheel = new Vector2(
            (mouse.HorizontalScrollWheelValue - _lastMouse.HorizontalScrollWheelValue) / WheelUnitsPerNotch,
            (mouse.ScrollWheelValue - _lastMouse.ScrollWheelValue) / WheelUnitsPerNotch);
        if (wheel != Vector2.Zero) sink.Scrolled(position, wheel);
        _lastMouse = mouse;
    }

    private void SetButton(PointerButton button, bool down, Vector2 position)
    {
        ref var held = ref _buttonsDown[(int)button];
        if (held == down) return;
        MoveTo(position);
        held = down;
        if (down) sink.PointerPressed(InputSystem.MousePointerId, position, button);
        else sink.PointerReleased(InputSystem.MousePointerId, position, button);
    }

    private void MoveTo(Vector2 position)
    {
        if (position == _reportedMouse) return;
        _reportedMouse = position;
        sink.PointerMoved(InputSystem.MousePointerId, position);
    }

    private void PumpTouches(TouchCollection touches, int screenHeight)
    {
        _seenTouches.Clear();
        foreach (var touch in touches)
        {
            var position = new Vector2(touch.Position.X, screenHeight - touch.Position.Y);
            switch (touch.State)
            {
                case TouchLocationState.Pressed when !_touchIds.ContainsKey(touch.Id):
                    var id = LowestFreeTouchId();
                    _touchIds[touch.Id] = id;
                    _seenTouches.Add(touch.Id);
                    sink.PointerPressed(id, position, PointerButton.Left);
                    break;
                case TouchLocationState.Pressed or TouchLocationState.Moved when _touchIds.TryGetValue(touch.Id, out var moving):
                    _seenTouches.Add(touch.Id);
                    sink.PointerMoved(moving, position);
                    break;
                case TouchLocationState.Released when _touchIds.Remove(touch.Id, out var released):
                    sink.PointerReleased(released, position, PointerButton.Left);
                    break;
            }
        }

        // A touch that vanished without a release (invalidated, or the device went away) is cancelled.
        if (_touchIds.Count == _seenTouches.Count) return;
        foreach (var (deviceId, id) in _touchIds.ToArray())
        {
            if (_seenTouches.Contains(deviceId)) continue;
            _touchIds.Remove(deviceId);
            sink.PointerCancelled(id);
        }
    }

    private void PumpKeys()
    {
        foreach (var (key, down) in _keyEvents)
        {
            if (down ? !_heldKeys.Add(key) : !_heldKeys.Remove(key)) continue;
            // Two device keys can be one engine key (the digit rows); it is held while either is.
            if (KeyMap.ToEngine(key) is not { } engineKey || IsHeldThroughAnother(engineKey, key)) continue;
            if (down) sink.KeyPressed(engineKey);
            else sink.KeyReleased(engineKey);
        }
        _keyEvents.Clear();
    }

    private bool IsHeldThroughAnother(Key engineKey, Keys except)
    {
        foreach (var held in _heldKeys)
            if (held != except && KeyMap.ToEngine(held) == engineKey) return true;
        return false;
    }

    private int LowestFreeTouchId()
    {
        var id = 0;
        while (_touchIds.ContainsValue(id)) id++;
        return id;
    }

    private static bool IsDown(in MouseState mouse, PointerButton button) => button switch
    {
        PointerButton.Left => mouse.LeftButton == ButtonState.Pressed,
        PointerButton.Right => mouse.RightButton == ButtonState.Pressed,
        _ => mouse.MiddleButton == ButtonState.Pressed,
    };
}
