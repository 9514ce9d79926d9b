namespace Backgammon.Client.Foundation.MessageBoxes;

/// <summary>What one message box shows; with no button it is a wait box that its caller closes.</summary>
public sealed class MessageData
{
    /// <summary>Empty or none: the box has no title line.</summary>
    public string? TitleText { get; set; }

    public string InfoText { get; set; } = string.Empty;

    /// <summary>Drawn above ordinary boxes and screens.</summary>
    public bool PriorityMessage { get; set; }

    /// <summary>None: the player cannot dismiss the box.</summary>
    public Ignorable? Ignorable { get; set; }

    public ButtonData? ButtonOneData { get; set; }

    public ButtonData? ButtonTwoData { get; set; }
}
