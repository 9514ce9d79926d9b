using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.MainScene.MatchMaking;
using Backgammon.Client.Match.Competitions;

namespace Backgammon.EndToEnd.Tests;

/// <summary>The lobby against the real local server: from the carousel through the preview and matchmaking into a match.</summary>
public sealed class LobbyTests
{
    [Fact]
    public async Task A_board_picked_on_the_carousel_is_previewed_played_and_paired_with_a_server_bot()
    {
        await using var game = await LobbyDriver.StartOnMainMenuAsync(static o => o.BotWaitSeconds = 0);

        var preview = LobbyDriver.OpenPreview(game, "BOARD_TITLE_BRONZE");

        Assert.Equal("Bronze", preview.Board?.Name);
        Assert.Contains("100", preview.CoinConstraintText!.Text, StringComparison.Ordinal);
        Assert.True(game.RunUntil(() => preview.BoardPreviewImg!.GameObject.ActiveSelf, LobbyDriver.Generous), "The demo picture did not arrive.");
        var matchMake = LobbyDriver.Play(game, preview);
        Assert.True(game.RunUntil(() => matchMake.OpponentState == OpponentState.OpponentFounded, LobbyDriver.Generous), game.Describe());
        Assert.True(matchMake.BoardDependencies!.IsDependenciesLoaded());

        Assert.True(game.RunUntil(() => Sections.Instance!.Competition?.CompetitionState == CompetitionState.Started, LobbyDriver.Generous),
            "The match did not start: " + game.Describe());
        var match = Sections.Instance!.Competition!;
        Assert.Equal(Sections.Section.Competition, Sections.Instance.CurrentSection);
        Assert.True(match.BoardDependencies!.IsDependenciesLoaded());
        Assert.Equal("Bronze", match.BoardDependencies.Board.Name);
        Assert.False(matchMake.GameObject.ActiveInHierarchy);
        Assert.Empty(game.Boxes.Shown);
    }

    [Fact]
    public async Task A_player_short_of_coins_gets_the_not_enough_coins_box_and_no_preview()
    {
        await using var game = await LobbyDriver.StartOnMainMenuAsync(static o => o.StartCoins = 40);
        var bronze = LobbyDriver.Item(game, "BOARD_TITLE_BRONZE");
        LobbyDriver.Centre(game, bronze);

        LobbyDriver.Tap(game, bronze.OnBoardButtonClicked);

        var box = Assert.Single(game.Boxes.Shown);
        Assert.Equal(LobbyDriver.Text("MESSAGEBOX_NOT_ENOUGH_COIN_TITLE"), box.TitleText);
        Assert.Equal(LobbyDriver.Text("MESSAGEBOX_BUY_COIN_FROM_STORE"), box.InfoText);
        Assert.False(LobbyDriver.Preview(game).GameObject.ActiveSelf);
        Assert.Equal(Sections.Section.MainMenu, Sections.Instance!.CurrentSection);
    }
}
