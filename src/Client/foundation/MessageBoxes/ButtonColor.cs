namespace Backgammon.Client.Foundation.MessageBoxes;

/// <summary>The face of a message box button.</summary>
public enum ButtonColor
{
    Green = 0,
    Red = 1,
    Yellow = 2,
}
