namespace Backgammon.Client.Foundation;

/// <summary>Colour of a message-box button; each picks one of the box's button sprites.</summary>
public enum ButtonColor
{
    Green = 0,
    Red = 1,
    Yellow = 2,
}

/// <summary>One button of a message box. Its texts are already localized.</summary>
public sealed class ButtonData
{
    public string Text { get; set; } = "";

    public ButtonColor Color { get; set; }

    public string? IconName { get; set; }

    public Action? OnClickAction { get; set; }
}

/// <summary>Makes a box dismissable; the action runs whenever the box closes.</summary>
public sealed class Ignorable
{
    public Action? OnIgnoreAction { get; set; }
}

/// <summary>The description of one message box; with no button it is a wait box that its caller closes.</summary>
public sealed class MessageData
{
    public string? TitleText { get; set; }

    public string InfoText { get; set; } = "";

    /// <summary>Drawn above ordinary boxes and screens.</summary>
    public bool PriorityMessage { get; set; }

    /// <summary>None: the box cannot be dismissed.</summary>
    public Ignorable? Ignorable { get; set; }

    public ButtonData? ButtonOneData { get; set; }

    public ButtonData? ButtonTwoData { get; set; }
}
