using Backgammon.Client.Network;
using Backgammon.Protocol.Hub;

namespace Backgammon.Client.MainScene;

/// <summary>What the main scene's screens reach outside the lobby: the server and the tutorial. Tests hand in their own.</summary>
public static class MainSceneServices
{
    /// <summary>Every call of the main scene's screens goes out through here, fire and forget.</summary>
    public static IGameServer Server { get; set; } = HubRequests.ToClientManager;

    /// <summary>The scene's tutorial, as far as the lobby's screens use it.</summary>
    public static ILobbyTutorial Tutorial { get; set; } = new StrapperTutorial();

    /// <summary>The teaching match runs (or is due): the lobby's screens serve the educational board.</summary>
    public static bool IsEducationalGame => Tutorial.TutorialData is { EducationalGame: true };

    /// <summary>The store's counters the main menu shows.</summary>
    public static IBalanceCounters Counters { get; set; } = new AbsentBalanceCounters();

    internal static void Reset()
    {
        Server = HubRequests.ToClientManager;
        Tutorial = new StrapperTutorial();
        Counters = new AbsentBalanceCounters();
    }
}
