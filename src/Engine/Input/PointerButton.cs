namespace Backgammon.Engine.Input;

/// <summary>Mouse buttons; touches always press <see cref="Left"/>.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
