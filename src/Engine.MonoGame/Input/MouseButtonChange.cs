using Backgammon.Engine.Input;

namespace Backgammon.Engine.MonoGame.Input;

/// <summary>One mouse button going down or up at a window position (pixels, Y down).</summary>
public readonly record struct MouseButtonChange(PointerButton Button, bool Down, int X, int Y);
