namespace Backgammon.Client.Match.Tutorial;

/// <summary>One step of the overlay: how it is staged, and its tips shown in order.</summary>
public sealed class TutorialStep
{
    /// <summary>The mentor comes in before the first tip.</summary>
    public bool MentorNeeded { get; init; }

    /// <summary>The backdrop is shown opaque.</summary>
    public bool BackgroundNeeded { get; init; }

    /// <summary>The backdrop is shown but fully transparent, still taking the taps; only without <see cref="BackgroundNeeded"/>.</summary>
    public bool TransparentBackgroundNeeded { get; init; }

    public List<TutorialTip> Tips { get; set; } = [];

    /// <summary>Runs when the last tip has been dismissed.</summary>
    public Action? OnStepDone { get; init; }
}

/// <summary>One text of a step and the popup that types it.</summary>
public sealed class TutorialTip
{
    /// <summary>Already localized when the tip is built.</summary>
    public required string Message { get; init; }

    public required ITipPopup TipPopup { get; init; }

    public Action? OnMessageTypingStarted { get; init; }

    public Action? OnMessageTypingEnded { get; init; }
}

/// <summary>A button of the dialog popup: its text and what a press does.</summary>
public sealed class TipButtonData
{
    public required string Text { get; init; }

    public required Action OnClickAction { get; init; }
}
