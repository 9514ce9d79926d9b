namespace Backgammon.Client.Match;

/// <summary>The skin shop as the match and the main scene use it; the store builds it from the template at <see cref="TemplatePath"/>.</summary>
public interface IVirtualItems
{
    /// <summary>Where the composition registers the skin shop's template.</summary>
    const string TemplatePath = "Store/VirtualItems";

    /// <summary>True while the skin shop is on screen.</summary>
    bool Shown { get; }

    /// <summary>The shop's close action: back to the match in match mode, else to the main menu.</summary>
    void OnCloseBtnClicked();

    /// <summary>Holds the given coins back from spending and marks the shop as opened from a match.</summary>
    void SetCompetitionMode(int blockedCoinAmount);
}
