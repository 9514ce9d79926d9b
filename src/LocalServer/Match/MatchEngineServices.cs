using Backgammon.LocalServer.Bots;
using Backgammon.LocalServer.Matchmaking;

namespace Backgammon.LocalServer.Match;

/// <summary>The match engine's services: matchmaking, the matches and their bots, on the server's clock and profiles.</summary>
internal static class MatchEngineServices
{
    public static IServiceCollection AddMatchEngine(this IServiceCollection services)
    {
        services.AddSingleton<IMatchRandom, SystemMatchRandom>();
        services.AddSingleton<MatchRegistry>();
        services.AddSingleton<MatchServices>();
        services.AddSingleton<BotRoster>();
        services.AddSingleton<BotStats>();
        services.AddSingleton<Matchmaker>();
        services.AddSingleton<MatchDesk>();
        return services;
    }
}
