using Backgammon.Client.Match.BoardAssets;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>A checker drawn in the overlay's hints, in the player's own checker of the board being played.</summary>
public sealed class TutorialChecker : Component
{
    public Image? CheckerImg { get; set; }

    /// <summary>Shows the checker edge-on, as in a home tray.</summary>
    public bool SideMode { get; set; }

    public void SetCheckerImage(BoardDependencies boardDependencies)
    {
        ArgumentNullException.ThrowIfNull(boardDependencies);
        if (CheckerImg is null) return;
        CheckerImg.Sprite = SideMode ? boardDependencies.GetCheckerOneSideSprite() : boardDependencies.GetCheckerOneFrontSprite();
    }
}
