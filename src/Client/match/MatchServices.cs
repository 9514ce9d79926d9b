using Backgammon.Client.Network;
using Backgammon.Protocol.Hub;

namespace Backgammon.Client.Match;

/// <summary>
/// What the match reaches outside its own folder: the server it talks to, and the lobby's widgets and popups
/// it shows players with. The composition puts the game's own in; tests hand the server a recorder.
/// </summary>
public static class MatchServices
{
    /// <summary>Every call of the match goes out through here, fire and forget.</summary>
    public static IGameServer Server { get; set; } = HubRequests.ToClientManager;

    /// <summary>The lobby's player widgets (nickname, flag, level, coin counter, favourite board) that panels and popups hold.</summary>
    public static IPlayerWidgets Widgets { get; set; } = new AbsentPlayerWidgets();

    /// <summary>The lobby's report popup, opened on the opponent from the result popup.</summary>
    public static IReportPopups Reports { get; set; } = new AbsentReportPopups();

    /// <summary>The main scene's controller of the moment; the composition points it at <c>Sections.Instance</c>.</summary>
    public static Func<IMainScene?> MainScene { get; set; } = static () => null;

    /// <summary>Back to the stand-ins; the composition then puts the game's own neighbours in.</summary>
    internal static void Reset()
    {
        Server = HubRequests.ToClientManager;
        Widgets = new AbsentPlayerWidgets();
        Reports = new AbsentReportPopups();
        MainScene = static () => null;
    }
}
