/*
 * Separates working out input events from delivering them: InputPump calls the interface with
 * mouse, touch, key and text events in that order, and EngineInputSink hands each straight to
 * InputSystem, keeping no state.
 */
using Backgammon.Engine.Input;

namespace Backgammon.Engine.MonoGame.Input;

/// <summary>Where the window's input goes: the engine's input system, or a recorder in tests.</summary>
public interface IInputSink
{
    void PointerMoved(int pointerId, Vector2 position);

    void PointerPressed(int pointerId, Vector2 position, PointerButton button);

    void PointerReleased(int pointerId, Vector2 position, PointerButton button);

    /// <summary>
    /// Ends a touch that vanished without a release; its id may then be given to a new touch.
    /// </summary>
    void PointerCancelled(int pointerId);

    /// <summary>
    /// The delta counts wheel notches: 240 device units arrive as 2.
    /// </summary>
    void Scrolled(Vector2 position, Vector2 delta);

    void KeyPressed(Key key);

    void KeyReleased(Key key);

    /// <summary>
    /// Carries the frame's typed characters together, without control characters.
    /// </summary>
    void TextEntered(string text);
}

/// <summary>Forwards to <see cref="InputSystem"/>.</summary>
public sealed class EngineInputSink : IInputSink
{
    public void PointerMoved(int pointerId, Vector2 position) => InputSystem.PointerMoved(pointerId, position);

    public void PointerPressed(int pointerId, Vector2 position, PointerButton button) => InputSystem.PointerPressed(pointerId, position, button);

    public void PointerReleased(int pointerId, Vector2 position, PointerButton button) => InputSystem.PointerReleased(pointerId, position, button);

    public void PointerCancelled(int pointerId) => InputSystem.PointerCancelled(pointerId);

    public void Scrolled(Vector2 position, Vector2 delta) => InputSystem.Scrolled(position, delta);

    public void KeyPressed(Key key) => InputSystem.KeyPressed(key);

    public void KeyReleased(Key key) => InputSystem.KeyReleased(key);

    public void TextEntered(string text) => InputSystem.TextEntered(text);
}
