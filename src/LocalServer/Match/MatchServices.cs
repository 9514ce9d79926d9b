using Backgammon.LocalServer.Profiles;
using Backgammon.LocalServer.Publishing;

namespace Backgammon.LocalServer.Match;

/// <summary>What every match of the server shares: its clock, chance, pushes, profiles, chat ids and the registry of players.</summary>
internal sealed class MatchServices(
    TimeProvider time,
    IMatchRandom random,
    IPlayerPushes pushes,
    MatchLedger ledger,
    ContentChat chat,
    MatchRegistry registry,
    ILogger<ServerMatch> logger)
{
    public TimeProvider Time { get; } = time;

    public IMatchRandom Random { get; } = random;

    public IPlayerPushes Pushes { get; } = pushes;

    public MatchLedger Ledger { get; } = ledger;

    public ContentChat Chat { get; } = chat;

    public MatchRegistry Registry { get; } = registry;

    public ILogger<ServerMatch> Logger { get; } = logger;
}
