using Backgammon.Content.Configurations.Boards;
using Backgammon.LocalServer.Profiles;
using Backgammon.Rules.Profile;
using Microsoft.Data.Sqlite;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.LocalServer.Match;

/// <summary>
/// Ends a match in the profiles, all in one transaction: the winner pays the stake and takes the prize, the loser
/// loses the stake (at most its balance), both gain experience, the results are logged, used-up skins go and the
/// in-match flag is cleared. The stake was never taken at the start, so mid-match profile reads show full
/// balances. A bot seat pays and receives nothing.
/// </summary>
internal sealed class Settlement(MatchLedger ledger, ILogger logger)
{
    private const int WinExperiencePerCoefficient = 10;
    private const int LossExperience = 3;

    /// <summary>
    /// Settles and builds both results; the rematch flags are the caller's to fill. When the profiles cannot be
    /// written the results still go out (the players must not be left waiting), no coin has moved, and neither side
    /// is offered a rematch.
    /// </summary>
    public Outcome Settle(Board board, Seat winner, Seat loser, FinishReason reason, byte coefficient)
    {
        // Extra-win sources (reward cards, starter offers) are not stored yet.
        const int extraPercent = 0;
        var winnerResult = new WinnerResult
        {
            Coin = board.MaxCoin,
            ExtraCoinPercent = extraPercent,
            Experience = (short)(WinExperiencePerCoefficient * coefficient),
            Reason = reason,
            Coefficient = coefficient,
        };
        winnerResult.BonusExperience = Bonus(winner, winnerResult.Experience);
        var loserResult = new LoserResult
        {
            Coin = 0,
            Experience = LossExperience,
            Reason = reason,
            Coefficient = coefficient,
        };
        loserResult.BonusExperience = Bonus(loser, loserResult.Experience);
        try
        {
            return Store(board, winner, loser, winnerResult, loserResult, extraPercent);
        }
        catch (SqliteException e)
        {
            logger.LogError(e, "The match of players {Winner} and {Loser} on {Board} could not be settled", winner.PlayerId, loser.PlayerId, board.Name);
            loserResult.Coin = MatchCoins.LoserLoss(board.Coin, loser.Player.Coin);
            return new Outcome(winnerResult, loserResult, WinnerCanPay: false, LoserCanPay: false);
        }
    }

    private Outcome Store(Board board, Seat winner, Seat loser, WinnerResult winnerResult, LoserResult loserResult, int extraPercent)
    {
        var reason = winnerResult.Reason;
        byte coefficient = winnerResult.Coefficient;
        using var transaction = ledger.Begin();
        int winnerBalance = int.MaxValue;
        int loserBalance = int.MaxValue;
        if (!winner.IsBot)
        {
            long change = MatchCoins.WinnerChange(board.Coin, board.MaxCoin, extraPercent);
            winnerBalance = Pay(transaction, winner, change);
            Gain(transaction, winner, winnerResult.Experience + winnerResult.BonusExperience);
            transaction.LogResult(new MatchResultRow(winner.PlayerId, loser.PlayerId, board.Name ?? "", true, reason, coefficient, change, winnerResult.Experience + winnerResult.BonusExperience));
        }

        if (!loser.IsBot)
        {
            loserResult.Coin = MatchCoins.LoserLoss(board.Coin, transaction.Coin(loser.PlayerId));
            loserBalance = Pay(transaction, loser, -loserResult.Coin);
            Gain(transaction, loser, loserResult.Experience + loserResult.BonusExperience);
            transaction.LogResult(new MatchResultRow(loser.PlayerId, winner.PlayerId, board.Name ?? "", false, reason, coefficient, -loserResult.Coin, loserResult.Experience + loserResult.BonusExperience));
        }

        transaction.Commit();
        return new Outcome(winnerResult, loserResult, winnerBalance >= board.Coin, loserBalance >= board.Coin);
    }

    private static short Bonus(Seat seat, short experience) =>
        (short)Math.Min(short.MaxValue, seat.BonusExperience + (seat.Player.Vip ? experience / 2 : 0));

    private static int Pay(LedgerTransaction transaction, Seat seat, long change)
    {
        int balance = (int)Math.Clamp(transaction.Coin(seat.PlayerId) + change, 0, int.MaxValue);
        transaction.SetCoin(seat.PlayerId, balance);
        transaction.SetInCompetition(seat.PlayerId, false);
        transaction.PruneUsedUpSkins(seat.PlayerId);
        return balance;
    }

    private static void Gain(LedgerTransaction transaction, Seat seat, int amount)
    {
        var (level, experience) = transaction.Experience(seat.PlayerId);
        (level, experience) = Experience.Add(level, experience, amount);
        transaction.SetExperience(seat.PlayerId, level, experience);
        transaction.LogExperience(seat.PlayerId, amount);
    }

    /// <summary>Both results, and whether each side can still pay the board's stake (a bot always can).</summary>
    internal sealed record Outcome(WinnerResult Winner, LoserResult Loser, bool WinnerCanPay, bool LoserCanPay);
}
