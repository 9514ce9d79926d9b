namespace Backgammon.Client.Foundation.MessageBoxes;

/// <summary>One button of a message box; the box closes itself after the action.</summary>
public sealed class ButtonData
{
    /// <summary>Already localized.</summary>
    public string Text { get; set; } = string.Empty;

    public ButtonColor Color { get; set; }

    /// <summary>A sprite under "MessageBox/Icons/SP_Icon_" + name, or none.</summary>
    public string? IconName { get; set; }

    public Action? OnClickAction { get; set; }
}
