using Backgammon.LocalServer.Match;

namespace Backgammon.LocalServer.Bots;

/// <summary>
/// The server's bots: small ids (1 to 99) no profile ever gets, one per running match, each with a name from a
/// list, a random avatar and a level near its opponent's.
/// </summary>
internal sealed class BotRoster(IMatchRandom random)
{
    public const long FirstId = 1;
    public const long LastId = 99;
    private const int AvatarCount = 18;
    private const int LevelSpread = 2;

    private static readonly string[] Names =
    [
        "آرش", "نیما", "سارا", "مریم", "رضا", "کیان", "پویا", "الهام", "بهار", "سینا",
        "امید", "نگار", "یاسمن", "فرهاد", "شیرین", "مهدی", "پارسا", "ترانه", "کاوه", "دنیا",
    ];

    private readonly Lock _lock = new();
    private readonly HashSet<long> _inUse = [];

    /// <summary>A bot for an opponent of <paramref name="opponentLevel"/>; none while all 99 play.</summary>
    public MatchPlayer? Take(int opponentLevel)
    {
        long id;
        lock (_lock)
        {
            var free = Enumerable.Range((int)FirstId, (int)(LastId - FirstId + 1)).Where(candidate => !_inUse.Contains(candidate)).ToList();
            if (free.Count == 0) return null;
            id = free[random.Below(free.Count)];
            _inUse.Add(id);
        }

        int level = Math.Max(1, opponentLevel + random.Below((2 * LevelSpread) + 1) - LevelSpread);
        return new MatchPlayer(id, Names[random.Below(Names.Length)], (short)random.Below(AvatarCount), level, "IR",
            Vip: false, Coin: 0, DiceId: 0, CupId: 0, IsBot: true);
    }

    public void Release(long id)
    {
        lock (_lock) _inUse.Remove(id);
    }
}
