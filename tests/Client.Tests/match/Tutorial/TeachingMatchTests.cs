/*
 * Plays the teaching match on a test table, with its scripted opening cycles, the overlay tips and
 * the bot's replies. Enter starts the match, frames carry it to the first tip, and the tests then
 * press the match's buttons or call its tutorial handlers directly. StepNumber counts cycles from
 * 0: cycles 0 and 1 follow the script, and tests of later play first advance the counter and clear
 * the overlay. Several tests also check that Sent stays empty, since this match must not send
 * anything.
 */
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Tests.Foundation;
using Runtime.Network.Messages.DataModels.Competition;

namespace Backgammon.Client.Tests.Matches.Tutorial;

[Collection(EngineCollection.Name)]
public sealed class TeachingMatchTests : IDisposable
{
    private readonly TeachingTable _table = new();

    public void Dispose() => _table.Dispose();

    private Competition Match => _table.Competition;

    [Fact]
    public void The_two_scripted_cycles_lead_the_player_move_by_move_and_send_nothing()
    {
        _table.Enter();
        Assert.Equal(CompetitionState.WaitForOpponent, Match.CompetitionState);
        _table.Frames(10);
        Assert.Equal(CompetitionState.Started, Match.CompetitionState);
        Assert.NotNull(_table.Overlay.ActiveStep);
        // DismissTips returns how many tips it closed, so these counts fix how many tips appear at
        // each stage as well as clearing the way for the next action.
        Assert.Equal(2, _table.DismissTips());
        _table.Frames(21);
        Assert.True(Match.RollDicesBtnHolderObj!.ActiveSelf);
        Assert.True(_table.Overlay.Hand!.GameObject.ActiveSelf);
        Assert.Equal(1, _table.DismissTips());

        // Cycle 0: 6 and 1, first 12 to 18 only, then 17 to 18 only.
        Match.OnRollDicesButtonClicked();
        Assert.Equal([6, 1], Match.DicesManager!.CurrentDices!.Select(static d => (int)d.Number));
        Assert.Equal(1, _table.DismissTips());
        Assert.Equal("TUTORIAL_MOVE_WITH_BIGGER_DICE", TeachingTable.Text(_table.Overlay.NonePointerTipPopup!));
        Assert.Equal(1, _table.DismissTips());
        Assert.Equal([12], LitPoints());
        _table.TapLitPoint();
        Assert.Equal([17], LitPoints());
        Assert.Equal(1, _table.DismissTips());
        _table.TapLitPoint();
        Assert.True(Match.MovementGuidance!.ConfirmMovesBtn!.IsActive);
        Assert.Equal(1, _table.DismissTips());
        Match.MovementGuidance.OnConfirmMovesBtnClicked();

        // The bot's scripted 1 to 5 and 1 to 4, two seconds after the turn passes.
        _table.Frames(19);
        // The 19 frames end just before the bot moves, so black still has its opening position; 30
        // more cover both of its steps.
        Assert.Equal("1:2 12:5 17:3 19:5", _table.Shown(OwnerColor.Black));
        _table.Frames(30);
        Assert.Equal("4:1 5:1 12:5 17:3 19:5", _table.Shown(OwnerColor.Black));
        Assert.Equal(1, _table.State.StepNumber);

        // Cycle 1: a double of 4, played 1 to 5 twice and 5 to 9 twice.
        Assert.True(Match.RollDicesBtnHolderObj.ActiveSelf);
        Match.OnRollDicesButtonClicked();
        Assert.Equal([4, 4, 4, 4], Match.DicesManager.CurrentDices!.Select(static d => (int)d.Number));
        Assert.Equal(1, _table.DismissTips());
        // Only one point is lit at each step, so the player cannot stray from the script: both
        // checkers must reach 5 before either goes on to 9.
        foreach (var from in new[] { 1, 1, 5, 5 })
        {
            Assert.Equal([from], LitPoints());
            _table.TapLitPoint();
        }
        Assert.True(Match.MovementGuidance.ConfirmMovesBtn.IsActive);
        Match.MovementGuidance.OnConfirmMovesBtnClicked();
        _table.Frames(50);

        // White's 18:2 comes from cycle 0, played 12 to 18 and 17 to 18. Black's second turn was 4
        // to 5 and 12 to 17, which turns 4:1 5:1 12:5 17:3 into 5:2 12:4 17:4.
        Assert.Equal("9:2 12:4 17:2 18:2 19:5", _table.Shown(OwnerColor.White));
        Assert.Equal("5:2 12:4 17:4 19:5", _table.Shown(OwnerColor.Black));
        Assert.Equal(2, _table.State.StepNumber);
        Assert.Empty(_table.Match.Sent);
    }

    /// <summary>
    /// The match is left while a tip is up, so ending it must also take down the step and the
    /// mentor. The result counts as a loss, yet both the coin and XP amounts read 0.
    /// </summary>
    [Fact]
    public void Resigning_clears_the_overlay_and_loses_with_nothing_won_or_lost()
    {
        _table.Enter();
        _table.Frames(15);
        Assert.NotNull(_table.Overlay.ActiveStep);

        Match.ResignPopup!.Open();
        Match.ResignPopup.OnResignBtnClicked();
        _table.Frames(15);

        Assert.Null(_table.Overlay.ActiveStep);
        Assert.False(_table.Overlay.Mentor!.GameObject.ActiveSelf);
        Assert.Equal(CompetitionState.Ended, Match.CompetitionState);
        var result = Match.ResultPopup!;
        Assert.True(result.IsOpen);
        Assert.False(result.Won);
        Assert.Equal(("0", "0"), (result.CoinPenaltyAmountText!.Text, result.XpBonusAmountText!.Text));
        Assert.Empty(_table.Match.Sent);
    }

    /// <summary>
    /// Black's points 19 to 24 are white's 1 to 6, all the points a checker on the bar could enter
    /// on, so no roll can help. The cycle goes from 2 to 3 with no roll button, and the bot's next
    /// turn takes it to 4.
    /// </summary>
    [Fact]
    public void A_player_closed_out_on_the_bar_hands_the_turn_to_the_bot_and_the_match_goes_on()
    {
        UnscriptedWith(TeachingTable.Points((0, 1), (12, 14)), ClosedBoard);

        Match.OnTutorialBlackOwnerCheckersMoveDone();
        Assert.Equal(3, _table.State.StepNumber);
        Assert.False(Match.RollDicesBtnHolderObj!.ActiveSelf);
        _table.Frames(80);

        Assert.Equal(4, _table.State.StepNumber);
        // Checks only that black has moved, without naming the new position.
        Assert.NotEqual("12:3 19:2 20:2 21:2 22:2 23:2 24:2", _table.Shown(OwnerColor.Black));
        Assert.Empty(_table.Match.Sent);
    }

    /// <summary>
    /// The same closed board with the sides swapped: the bot's checker on the bar cannot enter, so
    /// confirming white's moves leads to a pass, then to cycle 3 and the player's roll button.
    /// </summary>
    [Fact]
    public void A_bot_without_a_move_passes_with_the_gray_tip_and_the_cycle_goes_on()
    {
        UnscriptedWith(ClosedBoard, TeachingTable.Points((0, 1), (12, 14)));

        Match.OnTutorialWhiteOwnerMovesConfirmed();
        _table.Frames(25);

        Assert.Equal("COMPETITION_OPPONENT_BLOCKED", Match.Tip!.DescriptionText!.Text);
        Assert.Equal(3, _table.State.StepNumber);
        Assert.True(Match.RollDicesBtnHolderObj!.ActiveSelf);
        Assert.Empty(_table.Match.Sent);
    }

    /// <summary>
    /// White's layout is a flat list of point and count pairs, split by Chunk(2). A die n bears off
    /// from 25 - n: with 6 and 3, point 19 is filled, while 22 is empty with checkers farther back
    /// on 19 and 21. With 5 and 1, point 20 is empty and nothing stands behind it, so the
    /// lower-point tip applies, and 24 is filled.
    /// </summary>
    [Theory]
    [InlineData(new[] { 19, 3, 21, 3, 24, 9 }, new byte[] { 6, 3 }, "TUTORIAL_REMOVE_CHECKER_FROM_POINT|6|SIXTH TUTORIAL_REMOVE_CHECKER_FROM_BIGGER_POINT|3|THIRD")]
    [InlineData(new[] { 22, 5, 24, 10 }, new byte[] { 5, 1 }, "TUTOTIAL_REMOVE_CHECKER_FROM_LOWER_POINT|5|FIFTH TUTORIAL_REMOVE_CHECKER_FROM_POINT|1|FIRST")]
    public void Once_every_checker_is_home_the_bear_off_tips_explain_each_free_die_once(int[] white, byte[] dice, string tips)
    {
        _table.Enter();
        _table.Frames(15);
        _table.Overlay.Clear();
        _table.Layout(TeachingTable.Points([.. white.Chunk(2).Select(static p => (p[0], p[1]))]), TeachingTable.Points((12, 15)));
        Match.DicesManager!.SetDices(OwnerColor.White, dice, instant: true, ignoreAutoGuidance: true);

        Match.OnTutorialWhiteOwnerMove();
        var shown = new List<string>();
        Assert.True(_table.Overlay.WhiteHomePointsNumberObj!.ActiveSelf);
        _table.Settle();
        // The first step, shown with the home point numbers, is passed over here so that only the
        // tips about the dice are collected.
        _table.Overlay.OnNextBtnClicked();
        // The limit of four stops the loop if a step never clears; the text comparison below then
        // fails and the test does not hang.
        for (var tip = 0; _table.Overlay.ActiveStep is not null && tip < 4; tip++)
        {
            _table.Settle();
            shown.Add(TeachingTable.Text(_table.Overlay.NonePointerTipPopup!));
            _table.Overlay.OnNextBtnClicked();
        }

        Assert.Equal(tips, string.Join(" ", shown));
        // A second white move in the same match must bring no step back, though the position and
        // dice are unchanged.
        Match.OnTutorialWhiteOwnerMove();
        Assert.Null(_table.Overlay.ActiveStep);
    }

    [Fact]
    public void The_clock_tip_comes_once_at_the_player_roll_of_cycle_seven()
    {
        _table.Enter();
        _table.Frames(15);
        _table.Overlay.Clear();
        // Enter leaves the counter at 0, so seven increments reach cycle 7 without playing the
        // cycles between.
        for (var cycle = 0; cycle < 7; cycle++) _table.State.IncrementStep();

        Match.OnRollDicesButtonClicked();

        Assert.True(_table.State.RemainTimeTipShown);
        Assert.True(_table.Overlay.Focus!.GameObject.ActiveSelf);
        _table.Settle();
        Assert.Equal("TUTORIAL_REMAIN_TIME", TeachingTable.Text(_table.Overlay.RightPointerTipPopup!));
        _table.Overlay.OnNextBtnClicked();
        Assert.False(_table.Overlay.Focus.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_chat_stays_shut_in_the_teaching_match()
    {
        _table.Enter();
        _table.Frames(15);
        _table.Overlay.Clear();

        Match.ChatButton!.GetComponent<Backgammon.Engine.UI.Button>()!.OnClick.Invoke();
        _table.Frames(5);

        Assert.False(Match.ChatPopup!.GameObject.ActiveSelf);
        Assert.Empty(_table.Match.Sent);
    }

    /// <summary>
    /// The second Enter comes without leaving the first match, so Enter itself must reset the
    /// state: the counter goes from 2 back to 0 and the tip flag from true to false.
    /// </summary>
    [Fact]
    public void A_second_teaching_match_plays_the_script_again()
    {
        _table.Enter();
        _table.Frames(15);
        _table.State.IncrementStep();
        _table.State.IncrementStep();
        _table.State.RevertMoveButtonTipShown = true;

        _table.Enter();

        Assert.Equal((0, false), (_table.State.StepNumber, _table.State.RevertMoveButtonTipShown));
    }

    /// <summary>Six points made in front of the other side's bar, and three checkers behind.</summary>
    private static readonly List<FilledPoint> ClosedBoard = TeachingTable.Points((19, 2), (20, 2), (21, 2), (22, 2), (23, 2), (24, 2), (12, 3));

    // A teaching match past its script, on the given position, with no tip up.
    private void UnscriptedWith(List<FilledPoint> white, List<FilledPoint> black)
    {
        _table.Enter();
        _table.Frames(15);
        // The opening tip is up by now and has to go before the position changes, or a later check
        // of the overlay would see it.
        _table.Overlay.Clear();
        // Two increments take the counter from 0 to 2, the first cycle after the scripted ones.
        _table.State.IncrementStep();
        _table.State.IncrementStep();
        _table.Layout(white, black);
    }

    /// <summary>
    /// Lists the active points by white's numbering, in board order, so an expected list also fails
    /// when an extra point is lit.
    /// </summary>
    private List<int> LitPoints() => [.. _table.Match.Board.Points.Where(static p => p.IsActive()).Select(static p => (int)p.WhiteNumber)];
}
