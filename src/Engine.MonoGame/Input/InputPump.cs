using System.Text;
using Backgammon.Engine.Input;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using ButtonState = Microsoft.Xna.Framework.Input.ButtonState;

namespace Backgammon.Engine.MonoGame.Input;

/// <summary>
/// Turns the window's polled device states and typed text into engine input events once per frame, before
/// the world runs. Positions become Y up; the mouse is pointer -1 and touches get the lowest free ids from 0.
/// </summary>
public sealed class InputPump(IInputSink sink)
{
    public const int MousePointerId = -1;

    // One wheel notch, in the units MonoGame accumulates.
    private const float WheelUnitsPerNotch = 120f;

    private static readonly PointerButton[] Buttons = [PointerButton.Left, PointerButton.Right, PointerButton.Middle];

    private readonly HashSet<Key> _keysDown = new();
    private readonly HashSet<Key> _keysNow = new();
    private readonly List<Key> _changed = new();
    private readonly Dictionary<int, int> _touchIds = new();
    private readonly List<int> _seenTouches = new();
    private readonly StringBuilder _text = new();
    private Keys[] _pressed = new Keys[16];
    private MouseState _lastMouse;
    private bool _hasMouse;

    /// <summary>Window text input arrives between frames; it is passed on with the next frame's input.</summary>
    public void OnTextInput(char character)
    {
        // Backspace, Enter, Tab and Delete also come through here as control characters; they are keys.
        if (!char.IsControl(character)) _text.Append(character);
    }

    public void Pump(in MouseState mouse, in KeyboardState keyboard, TouchCollection touches, int screenHeight)
    {
        PumpMouse(mouse, screenHeight);
        PumpTouches(touches, screenHeight);
        PumpKeys(keyboard);
        if (_text.Length > 0)
        {
            sink.TextEntered(_text.ToString());
            _text.Clear();
        }
    }

    private void PumpMouse(in MouseState mouse, int screenHeight)
    {
        var position = new Vector2(mouse.X, screenHeight - mouse.Y);
        if (!_hasMouse)
        {
            // The wheel counter starts wherever the device left it; only changes from now on scroll.
            _lastMouse = new MouseState(mouse.X, mouse.Y, mouse.ScrollWheelValue, ButtonState.Released, ButtonState.Released,
                ButtonState.Released, ButtonState.Released, ButtonState.Released, mouse.HorizontalScrollWheelValue);
            _hasMouse = true;
            sink.PointerMoved(MousePointerId, position);
        }
        else if (mouse.X != _lastMouse.X || mouse.Y != _lastMouse.Y)
        {
            sink.PointerMoved(MousePointerId, position);
        }

        foreach (var button in Buttons)
        {
            var was = IsDown(_lastMouse, button);
            var now = IsDown(mouse, button);
            if (now && !was) sink.PointerPressed(MousePointerId, position, button);
            else if (was && !now) sink.PointerReleased(MousePointerId, position, button);
        }

        var wheel = new Vector2(
            (mouse.HorizontalScrollWheelValue - _lastMouse.HorizontalScrollWheelValue) / WheelUnitsPerNotch,
            (mouse.ScrollWheelValue - _lastMouse.ScrollWheelValue) / WheelUnitsPerNotch);
        if (wheel != Vector2.Zero) sink.Scrolled(position, wheel);
        _lastMouse = mouse;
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

    private void PumpKeys(in KeyboardState keyboard)
    {
        var count = keyboard.GetPressedKeyCount();
        if (_pressed.Length < count) _pressed = new Keys[count];
        keyboard.GetPressedKeys(_pressed);
        _keysNow.Clear();
        for (var i = 0; i < count; i++)
            if (KeyMap.ToEngine(_pressed[i]) is { } key) _keysNow.Add(key);

        _changed.Clear();
        foreach (var key in _keysDown)
            if (!_keysNow.Contains(key)) _changed.Add(key);
        foreach (var key in _changed)
        {
            _keysDown.Remove(key);
            sink.KeyReleased(key);
        }

        _changed.Clear();
        foreach (var key in _keysNow)
            if (!_keysDown.Contains(key)) _changed.Add(key);
        _changed.Sort();
        foreach (var key in _changed)
        {
            _keysDown.Add(key);
            sink.KeyPressed(key);
        }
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
