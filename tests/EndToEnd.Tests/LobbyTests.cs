/*
 * Drives the headless game's lobby through LobbyDriver against a local server started for each
 * test, and compares what the screens show with the client's player data and, after a match, the
 * server's stored values. One test plays a staked match and returns, one plays a free practice
 * match, one cancels a search, and one is refused for lack of coins. MatchDriver plays the turns
 * once a match has started. Each step starts something and then waits with RunUntil, so an
 * assertion that follows without a wait expects the state to be there already.
 */
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.MainScene.MatchMaking;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Network;
using Backgammon.Client.Store.Counters;
using Microsoft.Extensions.Time.Testing;

namespace Backgammon.EndToEnd.Tests;

/// <summary>The lobby against the real local server: from the carousel through the preview and matchmaking into a match and back.</summary>
public sealed class LobbyTests
{
    [Fact]
    public async Task A_fresh_install_picks_a_board_on_the_carousel_previews_it_plays_a_server_bot_to_the_result_and_returns_to_the_settled_balance()
    {
        // With no wait for a human opponent and no bot pauses, the whole match can run without the
        // test moving a clock.
        await using var game = await LobbyDriver.StartOnMainMenuAsync(static o =>
        {
            o.BotWaitSeconds = 0;
            o.BotPauseScale = 0;
        });
        var sections = Sections.Instance!;
        // Held for the whole test: the later balance checks rely on profile reads updating this
        // same object.
        var player = Singleton<GameManager>.Instance!.PlayerData;
        var menuCoins = (BalanceCounter)sections.MainCoinInventory!;
        // The baseline is read only once counter and data agree. Shown gives int.MinValue for text
        // that is not a whole number, so an unfilled counter cannot match by accident.
        Assert.True(game.RunUntil(() => LobbyDriver.Shown(menuCoins) == player.Coin, LobbyDriver.Generous), game.Describe());
        var before = player.Coin;

        var preview = LobbyDriver.OpenPreview(game, "BOARD_TITLE_BRONZE");

        Assert.Equal("Bronze", preview.Board?.Name);
        Assert.Contains("100", preview.CoinConstraintText!.Text, StringComparison.Ordinal);
        // OpenPreview waits only for the popup and for input, so the picture needs a wait of its
        // own.
        Assert.True(game.RunUntil(() => preview.BoardPreviewImg!.GameObject.ActiveSelf, LobbyDriver.Generous), "The demo picture did not arrive.");
        var matchMake = LobbyDriver.Play(game, preview);
        // Play returns as soon as the search is waiting or already paired, so the pairing itself
        // is awaited here.
        Assert.True(game.RunUntil(() => matchMake.OpponentState == OpponentState.OpponentFounded, LobbyDriver.Generous), game.Describe());
        Assert.True(matchMake.BoardDependencies!.IsDependenciesLoaded());

        // While there is no Competition the comparison is with null, which is not Started, so the
        // wait simply goes on.
        Assert.True(game.RunUntil(() => sections.Competition?.CompetitionState == CompetitionState.Started, LobbyDriver.Generous),
            "The match did not start: " + game.Describe());
        var match = sections.Competition!;
        // Kept now so that, after the return to the lobby, the release is checked on the very
        // assets this match used.
        var assets = match.BoardDependencies!;
        Assert.Equal(Sections.Section.Competition, sections.CurrentSection);
        Assert.True(assets.IsDependenciesLoaded());
        Assert.Equal("Bronze", assets.Board.Name);
        Assert.False(matchMake.GameObject.ActiveInHierarchy);
        Assert.Empty(game.Boxes.Shown);

        // ButtonsShown is part of the condition because the lobby button is pressed next; an open
        // popup alone is not enough.
        MatchDriver.PlayUntil(game, match, () => match.CompetitionState == CompetitionState.Ended && match.ResultPopup!.IsOpen
            && match.ResultPopup.ButtonsShown, "The result's buttons");
        // Bronze stakes 100 coins and pays 180 to the winner.
        var after = match.ResultPopup!.Won ? before + 80 : before - 100;
        // With 500 coins before, a win must give 580 (500 - 100 + 180) and a loss 400. The stored
        // value, the client's data and the popup's counter must all agree; only the counter gets a
        // wait, as it may lag behind the data.
        Assert.Equal((long)after, TutorialDriver.Stored(game, "Coin", player.HId));
        Assert.Equal(after, player.Coin);
        Assert.True(game.RunUntil(() => LobbyDriver.Shown((BalanceCounter)match.ResultPopup.CoinInventory!) == after, LobbyDriver.Generous),
            "The result did not count the balance.");

        match.ResultPopup.OnLobbyBtnClicked();

        // The section tells where the game is, the flag that the arrival is over; the checks below
        // need both.
        Assert.True(game.RunUntil(() => sections.CurrentSection == Sections.Section.MainMenu && sections.IsMainMenuEnterDone, LobbyDriver.Generous),
            "The main menu did not come back: " + game.Describe());
        Assert.False(match.GameObject.ActiveInHierarchy);
        Assert.True(assets.IsReleased);
        // No wait here: the menu must show the settled sum by the time its arrival is done, before
        // any new profile read.
        Assert.Equal(after, LobbyDriver.Shown(menuCoins));
        // The next profile read is the server's word on the balance.
        Singleton<ClientManager>.Instance!.Connect();
        // The condition below already holds at this point, so RunUntil alone would return before
        // the reconnect had any effect. The extra second gives the new profile time to arrive and
        // spoil the balance if it differs.
        game.RunFor(TimeSpan.FromSeconds(1));
        Assert.True(game.RunUntil(() => LobbyDriver.Shown(menuCoins) == after && player.Coin == after, LobbyDriver.Generous), game.Describe());
        // Reconnecting must not bring the finished match back to life.
        Assert.NotEqual(CompetitionState.Started, match.CompetitionState);
    }

    /// <summary>
    /// Starts with 0 coins, so the test also shows that this board opens without any balance, and a
    /// stake or a prize would show up as a change from 0.
    /// </summary>
    [Fact]
    public async Task The_training_table_outside_the_tutorial_is_a_free_match_against_a_server_bot_that_moves_no_coin()
    {
        await using var game = await LobbyDriver.StartOnMainMenuAsync(static o =>
        {
            o.BotWaitSeconds = 0;
            o.BotPauseScale = 0;
            o.StartCoins = 0;
        });
        var player = Singleton<GameManager>.Instance!.PlayerData;
        // Level and experience are compared as a pair, so a change in either one counts as
        // progress.
        var experience = (player.Level, player.Experience);

        var preview = LobbyDriver.OpenPreview(game, "BOARD_TITLE_EDUCATIONAL");
        Assert.Equal("Educational", preview.Board?.Name);
        var matchMake = LobbyDriver.Play(game, preview);
        Assert.True(game.RunUntil(() => Sections.Instance!.Competition?.CompetitionState == CompetitionState.Started, LobbyDriver.Generous),
            "The practice match did not start: " + game.Describe());
        var match = Sections.Instance!.Competition!;
        // Read while the match is running: ServerMatch throws when the server holds no match for
        // the player.
        var serverMatch = MatchDriver.ServerMatch(game);
        Assert.Equal("Educational", serverMatch.Board.Name);
        // Exactly one bot seat means that the other seat is not a bot.
        Assert.Single(serverMatch.Seats, seat => seat.IsBot);
        Assert.Equal(OpponentState.OpponentFounded, matchMake.OpponentState);

        MatchDriver.PlayUntil(game, match, () => match.ResultPopup!.IsOpen && match.ResultPopup.ButtonsShown, "The result's buttons");
        Assert.Equal(0, player.Coin);
        Assert.NotEqual(experience, (player.Level, player.Experience));
        match.ResultPopup!.OnLobbyBtnClicked();

        Assert.True(game.RunUntil(() => Sections.Instance.CurrentSection == Sections.Section.MainMenu && Sections.Instance.IsMainMenuEnterDone,
            LobbyDriver.Generous), "The main menu did not come back: " + game.Describe());
        // The client's zero was checked above; this checks that the server stored no change
        // either, and that both sides hold the same experience.
        Assert.Equal(0L, TutorialDriver.Stored(game, "Coin", player.HId));
        Assert.Equal((long)player.Experience, TutorialDriver.Stored(game, "Experience", player.HId));
        Assert.Empty(game.Boxes.Shown);
    }

    [Fact]
    public async Task A_cancel_during_the_search_returns_to_the_menu_and_the_server_forgets_the_player_on_the_board()
    {
        var serverTime = new FakeTimeProvider(new DateTimeOffset(2026, 12, 31, 8, 0, 0, TimeSpan.Zero));
        // The fake clock moves only when advanced, so the five-second bot wait cannot run out by
        // itself and the search stays open until the cancel.
        await using var game = await LobbyDriver.StartOnMainMenuAsync(static o => o.BotWaitSeconds = 5, serverTime);
        var matchMake = LobbyDriver.Play(game, LobbyDriver.OpenPreview(game, "BOARD_TITLE_BRONZE"));
        Assert.Equal(OpponentState.WaitForOpponent, matchMake.OpponentState);

        LobbyDriver.Tap(game, matchMake.OnCancelBtnClicked);

        // The matchmaking screen must be hidden as well, since the section could change while it
        // is still showing.
        Assert.True(game.RunUntil(() => Sections.Instance!.CurrentSection == Sections.Section.MainMenu && Sections.Instance.IsMainMenuEnterDone
            && !matchMake.GameObject.ActiveInHierarchy, LobbyDriver.Generous), "The cancel did not lead back to the menu: " + game.Describe());
        Assert.Equal(RetryMode.Fake, Singleton<ClientManager>.Instance!.GetRetryMode());

        // A player still queued on the board would be paired with the next one at once; past the bot wait it meets a bot.
        var address = game.Server.Address;
        // Address and version are read before the task starts, so the background work does not
        // touch the game's own objects.
        var version = BoardsData.Instance!.GetVersion();
        // The second player talks to the server in the background while RunUntil below keeps the
        // game running. The order inside matters: the request goes in first, then the clock moves
        // 6 seconds, past the 5-second wait; advanced earlier, the time would not count towards
        // this request.
        var othersPairing = Task.Run(async () =>
        {
            await using var other = await ProtocolPlayer.LoginAsync(address, "the-next-player");
            await other.AskForMatchAsync("Bronze", version);
            serverTime.Advance(TimeSpan.FromSeconds(6));
            return await other.PairingAsync();
        });
        // IsCompleted also holds for a failed task, so a failure ends the wait at once and the
        // await below rethrows it.
        Assert.True(game.RunUntil(() => othersPairing.IsCompleted, LobbyDriver.Generous), "The other player was not paired: " + othersPairing.Exception);
        var pairing = await othersPairing;
        // An id from 1 to 99 marks a server bot, as in the pairing test of MatchEntryTests; the
        // player who cancelled must not turn up here.
        Assert.InRange(pairing.Opponent!.HId, 1, 99);
        Assert.Equal(Sections.Section.MainMenu, Sections.Instance!.CurrentSection);
    }

    /// <summary>
    /// 40 coins are less than the 100 that Bronze stakes, so the tap that would open the preview
    /// must lead to the box instead.
    /// </summary>
    [Fact]
    public async Task A_player_short_of_coins_gets_the_not_enough_coins_box_and_no_preview()
    {
        await using var game = await LobbyDriver.StartOnMainMenuAsync(static o => o.StartCoins = 40);
        var bronze = LobbyDriver.Item(game, "BOARD_TITLE_BRONZE");
        // Centring comes first so that the next tap is the one that asks for the preview and not
        // the one that only moves the carousel.
        LobbyDriver.Centre(game, bronze);

        LobbyDriver.Tap(game, bronze.OnBoardButtonClicked);

        // There is no wait after the tap: the box must be up by the time the handler returns, and
        // it must be the only one.
        var box = Assert.Single(game.Boxes.Shown);
        Assert.Equal(LobbyDriver.Text("MESSAGEBOX_NOT_ENOUGH_COIN_TITLE"), box.TitleText);
        Assert.Equal(LobbyDriver.Text("MESSAGEBOX_BUY_COIN_FROM_STORE"), box.InfoText);
        Assert.False(LobbyDriver.Preview(game).GameObject.ActiveSelf);
        Assert.Equal(Sections.Section.MainMenu, Sections.Instance!.CurrentSection);
    }
}
