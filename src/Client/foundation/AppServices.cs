namespace Backgammon.Client.Foundation;

/// <summary>
/// The neighbours that the supervisor drives, chosen once by the composition root; tests put fakes here.
/// </summary>
public static class AppServices
{
    public static IHubConnection Connection { get; set; } = new ClientManagerConnection();

    public static IScreenServices Screens { get; set; } = new LoggedScreenServices();

    public static ILoadingSceneControl LoadingScene { get; set; } = new LoadingSceneFlags();

    /// <summary>Tests: back to the defaults.</summary>
    internal static void ResetForTests()
    {
        Connection = new ClientManagerConnection();
        Screens = new LoggedScreenServices();
        LoadingScene = new LoadingSceneFlags();
    }
}
