using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Match;
using Backgammon.Engine;

namespace Backgammon.Client.Store.SkinShop;

/// <summary>
/// The skin shop's controller: shown over the main menu, or over a running match with the match's stake held
/// back from spending, and closed back to where it was opened from.
/// </summary>
public sealed class VirtualItems : Component, IVirtualItems
{
    private bool _competitionMode;

    /// <summary>True while the skin shop is on screen.</summary>
    public bool Shown { get; private set; }

    /// <summary>The coins a purchase may not touch: the stake of the match the shop was opened from.</summary>
    public int BlockedCoinAmount { get; private set; }

    public void SetCompetitionMode(int blockedCoinAmount)
    {
        BlockedCoinAmount = blockedCoinAmount;
        _competitionMode = true;
    }

    public void OnCloseBtnClicked()
    {
        BlockedCoinAmount = 0;
        Shown = false;
        var sections = Sections.Instance;
        if (_competitionMode) sections?.GotoCompetition();
        else sections?.GoToMainMenu();
        _competitionMode = false;
    }

    protected override void OnEnable() => Shown = true;

    protected override void OnDisable() => Shown = false;
}
