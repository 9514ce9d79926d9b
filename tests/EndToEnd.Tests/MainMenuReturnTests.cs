/*
 * Plays one Bronze match to its result, presses the lobby button and follows the balance from the
 * result popup to the main menu. Unlike LobbyTests it enters through MatchDriver.Enter, which
 * starts matchmaking directly without carousel or preview. The same sum must survive the return
 * and a later reconnect.
 */
using System.Globalization;
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Store.Counters;
using static Backgammon.EndToEnd.Tests.MatchDriver;

namespace Backgammon.EndToEnd.Tests;

/// <summary>The way back from a match: the result's lobby button, the main menu's arrival and the balance it shows.</summary>
public sealed class MainMenuReturnTests
{
    [Fact]
    public async Task A_fresh_install_returns_from_a_match_to_the_main_menu_with_the_balance_the_server_settled()
    {
        await using var game = await StartOnMainAsync(static o =>
        {
            o.BotWaitSeconds = 0;
            o.BotPauseScale = 0;
        });
        var sections = Sections.Instance!;
        var player = Singleton<GameManager>.Instance!.PlayerData;
        var menuCoins = (BalanceCounter)sections.MainCoinInventory!;
        // StartOnMainAsync does not wait for the menu's arrival to finish, so that is awaited here
        // together with the counter before the baseline is read.
        Assert.True(game.RunUntil(() => sections.IsMainMenuEnterDone && Shown(menuCoins) == player.Coin, Generous), game.Describe());
        var before = player.Coin;

        var match = Enter(game);
        var assets = match.BoardDependencies!;
        PlayUntil(game, match, () => match.ResultPopup!.IsOpen && match.ResultPopup.ButtonsShown, "The result's buttons");
        var won = match.ResultPopup!.Won;
        // From 500 coins a win leads to 580 and a loss to 400.
        var after = won ? before + 80 : before - 100;
        Assert.Equal(after, player.Coin);
        Assert.True(game.RunUntil(() => Shown((BalanceCounter)match.ResultPopup.CoinInventory!) == after, Generous), "The result did not count the balance.");

        match.ResultPopup.OnLobbyBtnClicked();

        Assert.True(game.RunUntil(() => sections.CurrentSection == Sections.Section.MainMenu && sections.IsMainMenuEnterDone, Generous),
            "The main menu did not come back: " + game.Describe());
        Assert.False(match.GameObject.ActiveInHierarchy);
        Assert.True(assets.IsReleased);
        Assert.Equal(after, Shown(menuCoins));
        // The next profile read is the server's word on the balance.
        Singleton<Backgammon.Client.Network.ClientManager>.Instance!.Connect();
        // The condition below is already true, so without this second the check could pass before
        // the reconnect's profile arrived.
        game.RunFor(TimeSpan.FromSeconds(1));
        Assert.True(game.RunUntil(() => Shown(menuCoins) == after && player.Coin == after, Generous), game.Describe());
        Assert.NotEqual(CompetitionState.Started, match.CompetitionState);
    }

    /// <summary>
    /// Text that is not a plain whole number gives int.MinValue, a value no balance here equals, so
    /// a wait on it goes on instead of throwing.
    /// </summary>
    private static int Shown(BalanceCounter counter) =>
        int.TryParse(counter.AmountText!.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : int.MinValue;
}
