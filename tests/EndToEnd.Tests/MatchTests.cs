/*
 * Plays matches through MatchDriver and compares the server's position with the board the game
 * shows, using the layout strings of ServerLayout and ShownLayout. All tests but the first run the
 * server on a fake clock, so bot pauses and turn limits pass only when a test advances it.
 * PlayUntilBot is the loop they share: it moves that clock while the bot is due and touches the
 * board otherwise. Several tests stop at a chosen moment, then disturb the match by a timeout, a
 * resignation, an arranged position or a cut connection, and check that both sides agree again.
 */
using System.Text.Json;
using Backgammon.Client.Foundation;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Network;
using Backgammon.LocalServer.Match;
using Backgammon.Protocol;
using Backgammon.Rules;
using Microsoft.Extensions.Time.Testing;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.Response.Competition;
using static Backgammon.EndToEnd.Tests.MatchDriver;

namespace Backgammon.EndToEnd.Tests;

/// <summary>Matches of the headless game against a server bot over loopback, from matchmaking to the result.</summary>
public sealed class MatchTests
{
    /// <summary>
    /// Both halves are alike because each side counts from its own end; each adds up to 2 + 5 + 3 +
    /// 5 = 15 checkers.
    /// </summary>
    private const string StandardStart = "1:2 12:5 17:3 19:5 | 1:2 12:5 17:3 19:5";
    /// <summary>
    /// The test framework creates the class anew for each test, so no test inherits time advanced
    /// by another.
    /// </summary>
    private readonly FakeTimeProvider _serverTime = new(new DateTimeOffset(2026, 12, 31, 8, 0, 0, TimeSpan.Zero));

    [Fact]
    public async Task A_match_against_a_server_bot_runs_from_the_pairing_to_the_result_and_the_server_settles_it()
    {
        // Runs on the real clock, since _serverTime is not passed; the zero wait and pause scale
        // keep the bot from holding up the match.
        await using var game = await StartOnMainAsync(static o =>
        {
            o.BotWaitSeconds = 0;
            o.BotPauseScale = 0;
        });
        var player = Singleton<GameManager>.Instance!.PlayerData;
        var coins = player.Coin;

        var match = Enter(game);
        PlayUntil(game, match, () => match.CompetitionState == CompetitionState.Ended && match.ResultPopup!.IsOpen, "The end");

        var won = match.ResultPopup!.Won;
        // Place 25 is home, so the winner must have borne off all 15 checkers.
        Assert.Equal(15, Checkers(match, won ? OwnerColor.White : OwnerColor.Black, 25));
        // The server settled the match: the next profile read carries the new balance.
        Singleton<ClientManager>.Instance!.Connect();
        // Either result changes the balance, so any change means that the new profile has arrived;
        // the exact sum is checked afterwards.
        Assert.True(game.RunUntil(() => player.Coin != coins, Generous), "The balance did not change: " + game.Describe());
        Assert.Equal(won ? coins + 80 : coins - 100, player.Coin);
    }

    [Fact]
    public async Task A_turn_the_server_times_out_takes_back_the_unsent_step_and_loses_the_match()
    {
        await using var game = await StartBotMatchAsync();
        // Listens before the match begins so the result cannot be missed. Being declared after the
        // game, it is disposed first and unsubscribes from the static events.
        using var heard = new HeardResult();
        var match = Enter(game);
        string? beforeStep = null;
        var input = match.MovementGuidance!;

        // The loop tests the condition before each touch, so it stops right after the first step,
        // while the move is still unconfirmed.
        PlayUntilBot(game, match, () => LocalTurn(match) && input.IsInputActive && input.UnconfirmedMoves.Count > 0, "A turn left half played", m =>
        {
            // Taken anew before each touch that may be a step, so at the end it holds the layout
            // just before the unconfirmed one.
            if (input.IsInputActive) beforeStep = ShownLayout(m);
            Play(m);
        });
        Assert.NotEqual(beforeStep, ShownLayout(match));
        // The step exists only on the game's board; the server still has the position from before
        // it.
        Assert.Equal(beforeStep, ServerLayout(game));

        // The board's turn time, then the whole reserve.
        _serverTime.Advance(TimeSpan.FromSeconds(30 + 60 + 1));

        Assert.True(game.RunUntil(() => match.ResultPopup!.IsOpen, Generous), "No result: " + game.Describe());
        Assert.Equal(FinishReason.TimeUp, Assert.IsType<LoserResult>(heard.Result).Reason);
        // The shown board must be back at the position that the server never left.
        Assert.Equal(beforeStep, ShownLayout(match));
        Assert.False(input.IsInputActive);
    }

    [Fact]
    public async Task Resigning_through_the_resign_popup_loses_the_match_by_leaving()
    {
        await using var game = await StartBotMatchAsync();
        using var heard = new HeardResult();
        var match = Enter(game);

        // Invokes the button's own click event instead of a handler, so the button's wiring is
        // tested too.
        match.GameObject.Find("Controls/ResignBtn")!.GetComponent<Backgammon.Engine.UI.Button>()!.OnClick.Invoke();
        game.RunFor(TimeSpan.FromSeconds(0.2));
        Assert.True(match.ResignPopup!.GameObject.ActiveSelf);
        match.ResignPopup.OnResignBtnClicked();

        Assert.True(game.RunUntil(() => match.ResultPopup!.IsOpen, Generous), "No result: " + game.Describe());
        Assert.Equal(FinishReason.PlayerLeft, Assert.IsType<LoserResult>(heard.Result).Reason);
        Assert.Equal(CompetitionState.Ended, match.CompetitionState);
        Assert.False(match.ResignPopup.GameObject.ActiveSelf);
    }

    [Fact]
    public async Task A_rematch_both_sides_ask_for_starts_a_new_match_on_the_standard_board_that_plays_on()
    {
        await using var game = await StartBotMatchAsync();
        var match = Enter(game);
        // The board must have left the standard start first, or finding it there after the rematch
        // would prove nothing.
        PlayUntilBot(game, match, () => ServerLayout(game) != StandardStart, "A first move");
        match.OnAndroidBackButtonClicked();
        match.ResignPopup!.OnResignBtnClicked();
        Assert.True(game.RunUntil(() => match.ResultPopup!.ButtonsShown, Generous), "The result's buttons did not come: " + game.Describe());

        // The bot asks after its pause; the player's touch completes the pair.
        _serverTime.Advance(TimeSpan.FromSeconds(10));
        match.ResultPopup!.OnRematchBtnClicked();

        Assert.True(game.RunUntil(() => match.CompetitionState == CompetitionState.Started && !match.ResultPopup.IsOpen, Generous),
            "The rematch did not start: " + game.Describe());
        Assert.Equal(StandardStart, ShownLayout(match));
        Assert.Equal(StandardStart, ServerLayout(game));
        // Stops when the player is about to roll: no step is pending then, so the two layouts can
        // be compared. The last part keeps it from stopping at an opening turn before anything has
        // moved.
        PlayUntilBot(game, match, () => LocalTurn(match) && match.RollDicesBtnHolderObj!.ActiveSelf && ServerLayout(game) != StandardStart, "A turn of the rematch");
        Assert.Equal(ServerLayout(game), ShownLayout(match));
    }

    [Fact]
    public async Task A_bot_closed_out_on_its_bar_passes_its_turn_and_the_player_is_shown_it()
    {
        await using var game = await StartBotMatchAsync();
        var match = Enter(game);
        // The loop returns before advancing the clock, so the bot stays at its roll while the
        // position is swapped.
        PlayUntilBot(game, match, () => BotAwaitsRoll(game), "The bot's turn");

        var server = ServerMatch(game);
        var botSide = server.SeatOf(PlayerId)!.Side.Other();
        // A checker on the bar (0) enters on its own points 1 to 6, which are the player's 24 to
        // 19, as point n of one side is 25 - n of the other. The player holds each with two
        // checkers: a 3 would lead to the player's 22, which is blocked, and so is every other
        // roll. Both sides still have 15 checkers: 1 + 14 and 12 + 3.
        var closedOut = Position(botSide, bot: "0:1 13:14", player: "19:2 20:2 21:2 22:2 23:2 24:2 1:3");
        // Changed inside the match's gate, the one through which these tests also read its
        // position and phase.
        server.Gate.Run(() => server.Arrange(closedOut));
        // The game learns the new position as after any reconnect: from the match's snapshot.
        Singleton<ClientManager>.Instance!.Connect();
        Assert.True(game.RunUntil(() => ShownLayout(match) == ServerLayout(game) && !match.SyncPopup!.IsShown, Generous),
            "The snapshot was not shown: " + game.Describe());
        Assert.Equal(1, Checkers(match, OwnerColor.Black, BoardNumbering.Bar));

        _serverTime.Advance(TimeSpan.FromSeconds(3));

        // Waits with a plain RunUntil, without playing, so the player's roll button is still
        // untouched when it is checked below.
        Assert.True(game.RunUntil(() => LocalTurn(match), Generous), "The turn did not come back: " + game.Describe());
        Assert.Equal("COMPETITION_OPPONENT_BLOCKED", match.Tip!.ShownKey);
        Assert.Equal(1, Checkers(match, OwnerColor.Black, BoardNumbering.Bar));
        Assert.True(match.RollDicesBtnHolderObj!.ActiveSelf);
    }

    [Fact]
    public async Task Moves_lost_with_the_connection_are_played_again_from_the_snapshot_and_accepted_once()
    {
        await using var game = await StartBotMatchAsync(throughProxy: true);
        var match = Enter(game);
        var input = match.MovementGuidance!;
        // Touch rolls and steps but does not confirm, so the loop ends with a complete turn that
        // has not been sent.
        PlayUntilBot(game, match, () => LocalTurn(match) && input.ConfirmMovesBtn!.IsActive, "A played turn", static m => Touch(m));
        var played = ShownLayout(match);
        var before = ServerLayout(game);
        Assert.NotEqual(before, played);

        // The order matters: the moves are confirmed while the proxy is frozen, and the connection
        // is cut before it resumes, so they are lost with the old connection.
        game.Proxy!.Freeze();
        input.OnConfirmMovesBtnClicked();
        game.RunFor(TimeSpan.FromSeconds(0.2));
        game.Proxy.Sever();
        game.Proxy.Resume();

        // The bot can be due to roll only once the server has accepted the player's moves.
        Assert.True(game.RunUntil(() => BotAwaitsRoll(game), Generous), "The server never got the moves: " + game.Describe());
        Assert.Equal(played, ServerLayout(game));
        Assert.True(game.RunUntil(() => !match.SyncPopup!.IsShown && OpponentTurn(match), Generous), "The match did not go on: " + game.Describe());
        Assert.Equal(played, ShownLayout(match));
        // The snapshot showed the turn still waiting for its moves: what the server then got was the resend.
        var snapshot = Snapshot(game);
        Assert.True(snapshot.Turn!.Owner);
        Assert.False(snapshot.Dices!.Expired);

        // The bot's turn and the player's next one agree with the server: nothing was played twice.
        PlayUntilBot(game, match, () => LocalTurn(match) && match.RollDicesBtnHolderObj!.ActiveSelf, "The next turn");
        Assert.Equal(ServerLayout(game), ShownLayout(match));
    }

    /// <summary>
    /// Reads the snapshot back from the game's log. Exactly one such line must exist, so a test
    /// that reconnects twice cannot use this as it stands.
    /// </summary>
    private static SyncData Snapshot(HeadlessGame game)
    {
        const string Prefix = "Match snapshot: ";
        var line = Assert.Single(game.Logged, static l => l.Line.StartsWith(Prefix, StringComparison.Ordinal)).Line;
        return JsonSerializer.Deserialize<SyncData>(line[Prefix.Length..], ProtocolJson.Options)!;
    }

    /// <summary>
    /// Only the wait for an opponent is removed; the bot's pauses stay and run on _serverTime.
    /// </summary>
    private Task<HeadlessGame> StartBotMatchAsync(bool throughProxy = false) =>
        StartOnMainAsync(static o => o.BotWaitSeconds = 0, throughProxy, _serverTime);

    /// <summary>Plays on, moving the server's clock through the bot's pauses only, until the condition holds.</summary>
    private void PlayUntilBot(HeadlessGame game, Competition match, Func<bool> condition, string what, Action<Competition>? touch = null) =>
        Assert.True(game.RunUntil(() =>
        {
            // Checked before any touch, unlike in MatchDriver.PlayUntil, so the match is left
            // exactly as the condition found it.
            if (condition()) return true;
            // The clock stands still during the player's turn, so playing slowly cannot use up the
            // turn time.
            if (BotAwaitsRoll(game) || BotAwaitsMoves(game)) _serverTime.Advance(TimeSpan.FromSeconds(3));
            else (touch ?? Play)(match);
            return false;
        }, Generous), what + " did not come: " + game.Describe());

    private static bool BotAwaitsRoll(HeadlessGame game) => BotPhase(game) == TurnPhase.AwaitingRoll;

    private static bool BotAwaitsMoves(HeadlessGame game) => BotPhase(game) == TurnPhase.AwaitingMoves;

    /// <summary>
    /// Gives None while the match is not started or the player is due, so both checks above are
    /// then false. State, owner and phase are read in one pass through the gate so that they belong
    /// to the same moment.
    /// </summary>
    private static TurnPhase BotPhase(HeadlessGame game)
    {
        var server = ServerMatch(game);
        return server.Gate.Run(() => server.State == MatchState.Started && server.Owner is { IsBot: true } ? server.Phase : TurnPhase.None);
    }

    /// <summary>A position from two layouts of "n:c" pairs, each in its own side's numbering.</summary>
    private static Position Position(Side botSide, string bot, string player)
    {
        // TryFromLayouts takes the first side's layout first, so if the bot sits second, the
        // player's layout leads.
        var (first, second) = botSide == Side.First ? (bot, player) : (player, bot);
        Assert.True(Rules.Position.TryFromLayouts(Points(first), Points(second), out var position, out var problem), problem);
        return position;
    }

    /// <summary>
    /// "0:1 13:14" becomes one checker on 0 and 14 on 13. Pairs must be parted by single spaces; an
    /// empty piece makes the parse throw.
    /// </summary>
    private static List<FilledPoint?> Points(string layout) =>
        [.. layout.Split(' ').Select(static pair => pair.Split(':')).Select(static pair => (FilledPoint?)new FilledPoint { Number = short.Parse(pair[0]), Checkers = byte.Parse(pair[1]) })];
}
