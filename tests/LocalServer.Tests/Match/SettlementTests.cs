/*
 * Checks how a finished match is paid out and stored: coins, experience, levels, result rows, item
 * uses and the rematch flags sent to the two sides. Matches end either by Resign or through
 * BearOffTheLast, after Arrange has set the checkers. The results are then compared in the pushes
 * the players receive and in the database, read with Coins and Scalar. Some tests install a
 * trigger that makes updates of Profiles fail, to see what survives when storage does not.
 */
using Backgammon.LocalServer.Match;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.LocalServer.Tests.Match;

public sealed class SettlementTests
{
    /// <summary>
    /// The loser's layout sets the coefficient. One checker borne off gives 1 and none gives 2.
    /// With none off and one still on the bar or in the winner's home, as at point 3, it is 3. The
    /// winner's experience is 10 times that, while the loser gets 3 in every case.
    /// </summary>
    [Theory]
    [InlineData("25:1 2:14", FinishReason.Normal, 1)]
    [InlineData("13:15", FinishReason.Normal, 2)]
    [InlineData("0:1 13:14", FinishReason.Normal, 3)]
    [InlineData("3:1 13:14", FinishReason.Normal, 3)]
    public void A_win_by_bearing_off_settles_coins_and_experience_by_its_coefficient_in_one_go(string loser, FinishReason reason, byte coefficient)
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch(firstCoins: 1000, secondCoins: 700);
        EngineFixture.Arrange(match, "24:1 25:14", loser);
        // Starting a match takes no coins; the stake moves only at settlement.
        Assert.Equal((1000, 700), (engine.Coins(first), engine.Coins(second)));

        var (won, lost) = BearOffTheLast(engine, first, second);
        // The reported 300 includes the winner's own stake of 100, so the balance grows by 200,
        // the same figure the result row stores as CoinChange.
        Assert.Equal((300, 0, (short)(10 * coefficient), (short)0, reason, coefficient), (won.Coin, won.ExtraCoinPercent, won.Experience, won.BonusExperience, won.Reason, won.Coefficient));
        Assert.Equal((100, (short)3, coefficient, false, false), (lost.Coin, lost.Experience, lost.Coefficient, lost.RematchRequested, lost.RematchIgnored));
        Assert.Equal((1200, 600), (engine.Coins(first), engine.Coins(second)));
        Assert.Equal(10L * coefficient, engine.Scalar("SELECT Experience FROM Profiles WHERE Id = $id", ("$id", first)));
        Assert.Equal(
            $"{first}|{second}|Bronze|1|{(int)reason}|{coefficient}|200;{second}|{first}|Bronze|0|{(int)reason}|{coefficient}|-100",
            engine.Scalar("SELECT group_concat(ProfileId || '|' || OpponentId || '|' || Board || '|' || Won || '|' || Reason || '|' || Coefficient || '|' || CoinChange, ';') FROM MatchResults"));
        Assert.Equal(2L, engine.Scalar("SELECT COUNT(*) FROM ExperienceLog"));
        Assert.False(engine.InCompetition(first));
        Assert.Equal(MatchState.Ended, match.State);
        // The series score grows by the coefficient, not by one for each match.
        Assert.Equal(coefficient, match.SeatOf(first)!.SeriesWins);
    }

    /// <summary>
    /// Players without coins can play here and keep the chance of a rematch. The loser has borne
    /// off nothing, so the coefficient is 2 and the winner gets 2 times 10 experience.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(40, 0)]
    public void A_match_on_the_free_educational_board_moves_no_coin_and_gains_the_usual_experience(int winnerCoins, int loserCoins)
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch(firstCoins: winnerCoins, secondCoins: loserCoins, board: "Educational");
        EngineFixture.Arrange(match, "24:1 25:14", "13:15");

        var (won, lost) = BearOffTheLast(engine, first, second);
        Assert.Equal((0, (short)20), (won.Coin, won.Experience));
        Assert.Equal((0, (short)3), (lost.Coin, lost.Experience));
        Assert.Equal(((long)winnerCoins, (long)loserCoins), (engine.Coins(first), engine.Coins(second)));
        Assert.Equal((20L, 3L), ((long)engine.Scalar("SELECT Experience FROM Profiles WHERE Id = $id", ("$id", first))!,
            (long)engine.Scalar("SELECT Experience FROM Profiles WHERE Id = $id", ("$id", second))!));
        Assert.Equal("Educational|0;Educational|0", engine.Scalar("SELECT group_concat(Board || '|' || CoinChange, ';') FROM MatchResults"));
        Assert.False(won.RematchIgnored || lost.RematchIgnored);
    }

    /// <summary>
    /// The players still see the usual loss of 100, but neither the balances nor MatchResults
    /// change, so the settlement is stored as a whole or not at all. RematchIgnored is set for both
    /// sides.
    /// </summary>
    [Fact]
    public void A_result_that_cannot_be_stored_still_reaches_both_sides_moves_no_coin_and_offers_no_rematch()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        // Installed after the match has started, so the settlement is the write that fails.
        engine.Execute("CREATE TRIGGER Broken BEFORE UPDATE ON Profiles BEGIN SELECT RAISE(ABORT, 'the disk refuses'); END");

        engine.Desk.Resign(engine.Caller(first));

        var lost = (LoserResult)Assert.Single(engine.Pushes.Take(first)).Payload!;
        var won = (WinnerResult)Assert.Single(engine.Pushes.Take(second)).Payload!;
        Assert.Equal((100, true, true), (lost.Coin, lost.RematchIgnored, won.RematchIgnored));
        Assert.Equal((1000L, 1000L), (engine.Coins(first), engine.Coins(second)));
        Assert.Equal(0L, engine.Scalar("SELECT COUNT(*) FROM MatchResults"));
        Assert.Equal(MatchState.Ended, match.State);
    }

    /// <summary>
    /// The in-match flag is not a condition for playing: pairing and both joins succeed while the
    /// flag stays unset.
    /// </summary>
    [Fact]
    public void A_match_whose_in_match_flag_cannot_be_written_is_paired_and_played_all_the_same()
    {
        using var engine = new EngineFixture();
        long first = engine.Player();
        long second = engine.Player();
        engine.Create(first);
        // Placed between the two requests, because the second one makes the pair and so triggers
        // the failing update.
        engine.Execute("CREATE TRIGGER Broken BEFORE UPDATE ON Profiles BEGIN SELECT RAISE(ABORT, 'the disk refuses'); END");

        engine.Create(second);
        engine.Desk.PlayerJoined(engine.Caller(first));
        engine.Desk.PlayerJoined(engine.Caller(second));

        Assert.Equal(["OnCreateMatchRequestDone", "OnCompetitionStartedNotify"], engine.Pushes.Take(second).Select(p => p.Method));
        Assert.Equal(MatchState.Started, engine.MatchOf(first).State);
        Assert.False(engine.InCompetition(second));
    }

    /// <summary>
    /// The player who resigns loses even with a single checker left to bear off. The second Resign
    /// finds the match over and has no effect, so each side has one result and the stake is paid
    /// once: 1000 becomes 900 and 1200.
    /// </summary>
    [Fact]
    public void A_resign_is_a_single_win_for_the_other_side_with_the_player_left_reason()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        EngineFixture.Arrange(match, "24:1 25:14", "0:1 13:14");

        engine.Desk.Resign(engine.Caller(first));
        engine.Desk.Resign(engine.Caller(first));

        var won = (WinnerResult)Assert.Single(engine.Pushes.Take(second)).Payload!;
        Assert.Equal((FinishReason.PlayerLeft, (byte)1, (short)10), (won.Reason, won.Coefficient, won.Experience));
        Assert.Equal("OnCompetitionLoserNotify", Assert.Single(engine.Pushes.Take(first)).Method);
        Assert.Equal((900, 1200), (engine.Coins(first), engine.Coins(second)));
    }

    /// <summary>
    /// The loss is capped at the balance, so 60 coins are taken instead of 100 and the account
    /// stops at zero. The winner's result carries RematchIgnored, the loser's does not, and a
    /// request from the winner is not passed on.
    /// </summary>
    [Fact]
    public void A_loser_who_spent_coins_meanwhile_loses_what_it_has_and_is_offered_no_rematch()
    {
        using var engine = new EngineFixture();
        var (first, second, _) = engine.StartedMatch();
        engine.Execute("UPDATE Profiles SET Coin = 60 WHERE Id = $id", ("$id", first));

        engine.Desk.Resign(engine.Caller(first));

        var lost = (LoserResult)Assert.Single(engine.Pushes.Take(first)).Payload!;
        var won = (WinnerResult)Assert.Single(engine.Pushes.Take(second)).Payload!;
        Assert.Equal(60, lost.Coin);
        Assert.Equal(0L, engine.Coins(first));
        Assert.True(won.RematchIgnored);
        Assert.False(lost.RematchIgnored);
        engine.Desk.Rematch(engine.Caller(second));
        Assert.Empty(engine.Pushes.Take(first));
    }

    /// <summary>
    /// The second player's lone checker on 20 stands on point 5 in the first player's numbering, so
    /// the move from 1 to 5 hits it and earns 1. With the status bonus the total is 10 + 1 + 5 =
    /// 16. The admin case relies on the fixture giving its first player the id 100000.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 5)]
    [InlineData(false, true, 5)]
    public void Hits_earn_bonus_experience_and_a_vip_or_admin_half_the_experience_again(bool vip, bool admin, int vipBonus)
    {
        using var engine = new EngineFixture(options => options.AdminIds = admin ? [100000] : []);
        long first = engine.Player();
        long second = engine.Player();
        if (vip) engine.Execute("UPDATE Profiles SET VipUntil = '2027-01-05T00:00:00' WHERE Id = $id", ("$id", first));
        engine.Create(first);
        engine.Create(second);
        // The first player has to open, or the scripted roll below would not be theirs to make.
        engine.Random.QueueStarter(true);
        engine.Desk.PlayerJoined(engine.Caller(first));
        engine.Desk.PlayerJoined(engine.Caller(second));
        var match = engine.MatchOf(first);
        EngineFixture.Arrange(match, "1:2 12:5 17:3 19:5", "1:2 12:5 17:2 19:5 20:1");
        engine.Random.QueueDice(4, 1);
        engine.Desk.RollDices(engine.Caller(first));
        engine.Desk.MoveCheckers(engine.Caller(first), new() { Moves = [new() { From = 1, To = 5 }, new() { From = 17, To = 18 }] });
        engine.Pushes.Take(first);

        // The opponent resigns without confirming the moves, and the hit counts all the same.
        engine.Desk.Resign(engine.Caller(second));

        var won = (WinnerResult)Assert.Single(engine.Pushes.Take(first)).Payload!;
        Assert.Equal(1 + vipBonus, won.BonusExperience);
        Assert.Equal(10L + 1 + vipBonus, engine.Scalar("SELECT Experience FROM Profiles WHERE Id = $id", ("$id", first)));
    }

    /// <summary>
    /// Experience counts within the level and the surplus is carried over: 75 + 10 = 85 passes the
    /// 80 needed at level 2, leaving level 3 with 5.
    /// </summary>
    [Fact]
    public void Experience_that_passes_a_threshold_raises_the_level()
    {
        using var engine = new EngineFixture();
        var (first, second, _) = engine.StartedMatch();
        engine.Execute("UPDATE Profiles SET Level = 2, Experience = 75 WHERE Id = $id", ("$id", second));

        engine.Desk.Resign(engine.Caller(first));

        Assert.Equal("3|5", engine.Scalar("SELECT Level || '|' || Experience FROM Profiles WHERE Id = $id", ("$id", second)));
    }

    /// <summary>
    /// The human pays the normal stake, but no result row is written for the bot, which appears
    /// only as the OpponentId.
    /// </summary>
    [Fact]
    public void A_win_against_a_bot_settles_the_player_alone()
    {
        using var engine = new EngineFixture();
        var (human, bot, _) = engine.BotMatch(humanStarts: true);

        engine.Advance(0);
        Assert.Equal(MatchState.Started, engine.MatchOf(human).State);
        engine.Desk.Resign(engine.Caller(human));

        Assert.Equal(900L, engine.Coins(human));
        Assert.Equal(1L, engine.Scalar("SELECT COUNT(*) FROM MatchResults"));
        Assert.Equal(human, engine.Scalar("SELECT ProfileId FROM MatchResults"));
        Assert.Equal(bot, engine.Scalar("SELECT OpponentId FROM MatchResults"));
    }

    /// <summary>
    /// The use is spent when the match starts, yet the row stays at zero until the match is over,
    /// so the skin lasts through its final match. The permanent item also has UsesLeft 0 and is
    /// kept, so removal cannot rest on that number alone.
    /// </summary>
    [Fact]
    public void A_limited_skin_in_use_spends_one_use_per_match_and_leaves_the_collection_when_its_uses_run_out()
    {
        using var engine = new EngineFixture();
        long first = engine.Player();
        long second = engine.Player();
        engine.Execute("INSERT INTO VirtualItems (ProfileId, Category, ItemId, UsesLeft, Permanent, InUse) VALUES ($id, 0, 2, 1, 0, 1), ($id, 1, 4, 0, 1, 1)", ("$id", first));
        engine.Create(first);
        engine.Create(second);
        engine.Desk.PlayerJoined(engine.Caller(first));
        engine.Desk.PlayerJoined(engine.Caller(second));
        Assert.Equal(0L, engine.Scalar("SELECT UsesLeft FROM VirtualItems WHERE ProfileId = $id AND ItemId = 2", ("$id", first)));

        engine.Desk.Resign(engine.Caller(second));

        Assert.Equal("1:4", engine.Scalar("SELECT group_concat(Category || ':' || ItemId) FROM VirtualItems WHERE ProfileId = $id", ("$id", first)));
    }

    /// <summary>The first seat bears off its last checker with a 6-5; both results, as each side hears them.</summary>
    private static (WinnerResult Won, LoserResult Lost) BearOffTheLast(EngineFixture engine, long first, long second)
    {
        // Needs the first player on turn with one checker left on point 24, as Arrange leaves it.
        engine.PlayFirstPath(first, 6, 5);
        engine.Pushes.Take(first);
        engine.Pushes.Take(second);
        // The match is settled when the opponent confirms the final step, not when the last
        // checker leaves. The lists are cleared just before, so each side holds its result alone.
        engine.Desk.StepDone(engine.Caller(second));
        return ((WinnerResult)Assert.Single(engine.Pushes.Take(first)).Payload!, (LoserResult)Assert.Single(engine.Pushes.Take(second)).Payload!);
    }
}
