/*
 * Shows the step from one level below the profile's current level up to that level, so the
 * experience must be added before Open is called.
 */
using System.Globalization;
using Backgammon.Client.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.ResultPopups;

/// <summary>Names the level left and the level reached; several levels gained at once show the last step.</summary>
public sealed class LevelUpPopup : Component
{
    public Label? LevelBeforeText { get; set; }

    public Label? LevelNextText { get; set; }

    public UiEvent OnLevelUpPopupClosed { get; } = new();

    public void Open()
    {
        // Without a game manager the level counts as 1 and the texts read 0 and 1.
        var level = Singleton<GameManager>.Required?.PlayerData.Level ?? 1;
        if (LevelBeforeText is not null) LevelBeforeText.Text = (level - 1).ToString(CultureInfo.InvariantCulture);
        if (LevelNextText is not null) LevelNextText.Text = level.ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(true);
    }

    public void Close()
    {
        // A second Close finds the object inactive and returns, so one opening raises the event
        // once.
        if (!GameObject.ActiveSelf) return;
        OnLevelUpPopupClosed.Invoke();
        GameObject.SetActive(false);
    }
}
