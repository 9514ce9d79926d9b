using Backgammon.Client.Foundation;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Engine;

namespace Backgammon.Client.MainScene;

/// <summary>What the lobby's screens use of the tutorial: its record, its pointing hand and its call for the teaching match.</summary>
public interface ILobbyTutorial
{
    /// <summary>The tutorial's record; none while the scene has no tutorial or the tutorial has no record.</summary>
    TutorialData? TutorialData { get; }

    /// <summary>The pointing hand of the tutorial's overlay; none while there is no overlay.</summary>
    ITutorialHand? Hand { get; }

    /// <summary>Raised when the tutorial leads the player to the teaching match.</summary>
    event Action? EducationalGameNeeded;
}

/// <summary>The tutorial's hand, shown at a world position with a touch animation, mirrored when reversed.</summary>
public interface ITutorialHand
{
    void NearTouchTo(Vector2 position, bool reverse, float? rotation);

    void FarTouchTo(Vector2 position, bool reverse, float? rotation);

    void Hide();
}

/// <summary>
/// The tutorial as the scene's strapper holds it: its record, or none without a strapper. The overlay with its hand
/// and its call for the teaching match is not in the game yet, so there is no hand and no call.
/// </summary>
internal sealed class StrapperTutorial : ILobbyTutorial
{
    public TutorialData? TutorialData => TutorialStrapper.Instance?.TutorialData;

    public ITutorialHand? Hand => null;

    public event Action? EducationalGameNeeded
    {
        add { }
        remove { }
    }
}
