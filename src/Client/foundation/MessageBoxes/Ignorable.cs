namespace Backgammon.Client.Foundation.MessageBoxes;

/// <summary>Makes a box dismissable by its close button, a tap beside it and the back key.</summary>
public sealed class Ignorable
{
    /// <summary>Runs once when the box closes, whichever way it closes.</summary>
    public Action? OnIgnoreAction { get; set; }
}
