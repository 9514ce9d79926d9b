using System.Diagnostics.CodeAnalysis;

namespace Backgammon.Client.Foundation;

/// <summary>
/// The neighbours that the supervisor and the shared controls reach beyond the foundation. The composition fills them with the game's own; until then
/// (and whenever a test leaves one out) each stands in by reporting itself missing.
/// </summary>
public static class AppServices
{
    static AppServices() => Reset();

    public static IHubConnection Connection { get; set; }

    public static IConnectionEvents Events { get; set; }

    public static IScreenServices Screens { get; set; }

    public static ILoadingSceneControl LoadingScene { get; set; }

    /// <summary>Whether the tutorial's teaching match runs, when switches refuse the player's taps.</summary>
    public static Func<bool> IsTeachingMatchRunning { get; set; }

    /// <summary>Back to the stand-ins; the composition then puts the game's own neighbours in.</summary>
    [MemberNotNull(nameof(Connection), nameof(Events), nameof(Screens), nameof(LoadingScene), nameof(IsTeachingMatchRunning))]
    internal static void Reset()
    {
        Connection = new AbsentConnection();
        Events = new AbsentConnectionEvents();
        Screens = new AbsentScreenServices();
        LoadingScene = new LoadingSceneFlags();
        IsTeachingMatchRunning = static () => false;
    }
}
