/*
 * Copies the player's nickname, level, coins and gems into four optional labels, once on enabling
 * and again in full whenever one of four PlayerData events fires.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.Main;

/// <summary>The main scene's stand-in until the lobby exists: shows that the player's profile arrived.</summary>
public sealed class MainPlaceholder : Component
{
    public Label? NicknameText { get; set; }

    public Label? LevelText { get; set; }

    public Label? CoinText { get; set; }

    public Label? GemText { get; set; }

    protected override void OnEnable()
    {
        // The events belong to the PlayerData type, not to one player, so each handler added here
        // needs its removal in OnDisable, or a disabled component would go on refreshing.
        PlayerData.OnNicknameChanged += Refresh;
        PlayerData.OnCoinChanged += Refresh;
        PlayerData.OnGemChanged += Refresh;
        PlayerData.OnExperienceChanged += Refresh;
        // The events report later changes only; this call shows the values already there.
        Refresh();
    }

    protected override void OnDisable()
    {
        PlayerData.OnNicknameChanged -= Refresh;
        PlayerData.OnCoinChanged -= Refresh;
        PlayerData.OnGemChanged -= Refresh;
        PlayerData.OnExperienceChanged -= Refresh;
    }

    private void Refresh()
    {
        // Without a game manager or profile the labels keep their text.
        if (Singleton<GameManager>.Required?.PlayerData is not { } player) return;
        if (NicknameText is not null) NicknameText.Text = player.Nickname;
        if (LevelText is not null) LevelText.Text = TextLookup.Format("LEVEL_CONSTRAINT", player.Level);
        if (CoinText is not null) CoinText.Text = player.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (GemText is not null) GemText.Text = player.Gem.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
