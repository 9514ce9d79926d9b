namespace Backgammon.Rules.Profile;

/// <summary>
/// The coins a match result moves, as the server settles them and the result popup shows them: the winner pays
/// the stake and takes the prize with its extra percent (rounded down), the loser loses the stake. Sums are
/// 64-bit, so a large prize and its extra cannot wrap.
/// </summary>
public static class MatchCoins
{
    /// <summary>The extra coins a win's extra percent adds to the prize.</summary>
    public static long Extra(long prize, int extraPercent) => prize * extraPercent / 100;

    /// <summary>What the winner takes: the prize and its extra.</summary>
    public static long WinnerPrize(long prize, int extraPercent) => prize + Extra(prize, extraPercent);

    /// <summary>The winner's balance change: the stake goes, the prize and its extra come.</summary>
    public static long WinnerChange(int stake, long prize, int extraPercent) => WinnerPrize(prize, extraPercent) - stake;

    /// <summary>The loser's loss: the stake, at most what it has.</summary>
    public static int LoserLoss(int stake, int balance) => Math.Clamp(stake, 0, Math.Max(balance, 0));
}
