using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Startup.SplashScene;
using Backgammon.LocalServer;
using Backgammon.LocalServer.Match;
using Backgammon.Rules;

namespace Backgammon.EndToEnd.Tests;

/// <summary>
/// Takes the headless game into a match through the lobby's matchmaking and plays the local player's turns as a
/// player would: rolls, taps the first lit checker, confirms.
/// </summary>
internal static class MatchDriver
{
    public static readonly TimeSpan Generous = TimeSpan.FromSeconds(120);

    public static Competition? Match => Sections.Instance?.Competition;

    public static long PlayerId => Singleton<GameManager>.Instance!.PlayerData.HId;

    /// <summary>The game started and on the main menu with a profile.</summary>
    public static async Task<HeadlessGame> StartOnMainAsync(
        Action<LocalServerOptions> server, bool throughProxy = false, TimeProvider? serverTime = null, string? contentPath = null)
    {
        var game = await HeadlessGame.StartAsync(
            CancellationToken.None, throughProxy: throughProxy, contentPath: contentPath, configureServer: server, serverTime: serverTime);
        game.World.SceneManager.LoadSceneAsync(SplashSceneBuilder.Name);
        Assert.True(game.RunUntil(() => game.ActiveScene == MainSceneBuilder.Name && Sections.Instance is not null && PlayerId > 0, Generous),
            "Start-up stopped: " + game.Describe());
        return game;
    }

    /// <summary>The board preview's Play on Bronze: matchmaking pairs the player, the match screen is entered and started.</summary>
    public static Competition Enter(HeadlessGame game)
    {
        Sections.Instance!.GotoMatchMake(BoardsData.Instance!.GetBoardData("Bronze")!);
        Assert.True(game.RunUntil(() => Match?.CompetitionState == CompetitionState.Started, Generous), "The match did not start: " + game.Describe());
        return Match!;
    }

    /// <summary>Plays the local player's turns until the condition holds.</summary>
    public static void PlayUntil(HeadlessGame game, Competition match, Func<bool> condition, string what) =>
        Assert.True(game.RunUntil(() =>
        {
            Play(match);
            return condition();
        }, Generous), what + " did not happen: " + game.Describe());

    /// <summary>One touch of the local player's turn, when there is one to make.</summary>
    public static void Play(Competition match)
    {
        if (Touch(match)) return;
        if (match.MovementGuidance!.ConfirmMovesBtn is { IsActive: true }) match.MovementGuidance.OnConfirmMovesBtnClicked();
    }

    /// <summary>A roll or a step, without confirming; false when neither is to be made.</summary>
    public static bool Touch(Competition match)
    {
        if (match.RollDicesBtnHolderObj is { ActiveSelf: true })
        {
            match.OnRollDicesButtonClicked();
            return true;
        }
        var input = match.MovementGuidance!;
        if (!input.IsInputActive || match.Board!.Points.FirstOrDefault(static p => p.IsActive()) is not { } lit) return false;
        input.OnPointPointerUp(lit);
        return true;
    }

    public static bool LocalTurn(Competition match) => match.WhiteOwnerInfo!.Clock!.IsActive();

    public static bool OpponentTurn(Competition match) => match.BlackOwnerInfo!.Clock!.IsActive();

    /// <summary>The place a side's checkers count for, as the board shows them.</summary>
    public static int Checkers(Competition match, OwnerColor side, int number) => match.Board!.FindPoint(side, number)!.GetCheckersCount();

    /// <summary>The server's match of the local player.</summary>
    public static ServerMatch ServerMatch(HeadlessGame game) =>
        game.ServerService<MatchRegistry>().Find(PlayerId) ?? throw new InvalidOperationException("The server has no match of the player.");

    /// <summary>The board as the server has it, the local player first: "n:c" per point holding checkers, bar 0, home 25.</summary>
    public static string ServerLayout(HeadlessGame game)
    {
        var match = ServerMatch(game);
        var local = match.SeatOf(PlayerId)!.Side;
        var position = match.Gate.Run(() => match.Position.Clone());
        return Layout(number => position.Checkers(local, number)) + " | " + Layout(number => position.Checkers(local.Other(), number));
    }

    /// <summary>The board as the game shows it, in the same form.</summary>
    public static string ShownLayout(Competition match) =>
        Layout(number => Held(match, OwnerColor.White, number)) + " | " + Layout(number => Held(match, OwnerColor.Black, number));

    private static int Held(Competition match, OwnerColor side, int number) =>
        match.Board!.FindPoint(side, number) is { } point && point.GetOwnerColor() == side ? point.GetCheckersCount() : 0;

    private static string Layout(Func<int, int> checkers) =>
        string.Join(" ", Enumerable.Range(0, 26).Where(n => checkers(n) > 0).Select(n => $"{n}:{checkers(n)}"));
}
