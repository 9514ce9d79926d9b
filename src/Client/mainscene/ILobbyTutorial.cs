using Backgammon.Client.Foundation;
using Backgammon.Client.Match.Tutorial;

namespace Backgammon.Client.MainScene;

/// <summary>What the lobby's screens use of the tutorial: its record, its pointing hand and its call for the teaching match.</summary>
public interface ILobbyTutorial
{
    /// <summary>The tutorial's record; none while the scene has no tutorial.</summary>
    TutorialData? TutorialData { get; }

    /// <summary>The pointing hand of the tutorial's overlay; none while there is no overlay.</summary>
    Hand? Hand { get; }

    /// <summary>Raised when the tutorial leads the player to the teaching match.</summary>
    event Action? EducationalGameNeeded;
}

/// <summary>The tutorial of the loaded scene, as its strapper and overlay hold it; without a strapper there is no record and no hand.</summary>
internal sealed class StrapperTutorial : ILobbyTutorial
{
    public TutorialData? TutorialData => TutorialStrapper.Instance?.TutorialData;

    public Hand? Hand => TutorialStrapper.Instance?.Manager?.Hand;

    public event Action? EducationalGameNeeded
    {
        add => TutorialManager.OnEducationalGameNeeded += value;
        remove => TutorialManager.OnEducationalGameNeeded -= value;
    }
}
