using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;

namespace Backgammon.Client.MainScene;

/// <summary>
/// The lobby's one-way notices have no answer and the network client drops what it cannot send, so a screen
/// asks first: while the connection is down nothing is taken as sent, and the player is told so.
/// </summary>
internal static class OneWayNotice
{
    public const string NotSentKey = "CLIENT_CONNECTION_FAILED";
    public static readonly Color NotSentColor = new(1, 0, 0, 1);

    /// <returns>Whether a notice sent now reaches the server.</returns>
    public static bool CanSend()
    {
        if (AppServices.Connection.State == HubConnectionState.Connected) return true;
        AlertManager.Required?.ShowAlert(new AlertData { InfoText = TextLookup.Text(NotSentKey), TextColor = NotSentColor });
        return false;
    }
}
