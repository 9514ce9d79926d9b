namespace Backgammon.Content.Art;

/// <summary>The button faces: the message box's three colours plus a quiet neutral one.</summary>
public enum ButtonTone
{
    Green = 0,
    Red = 1,
    Yellow = 2,
    Neutral = 3,
}
