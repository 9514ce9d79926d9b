using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.Ui;

namespace Backgammon.Client.MainScene;

/// <summary>What a lobby button says while the screen it leads to is not in the game yet.</summary>
public static class ComingSoon
{
    public const string Key = "ALERT_COMING_SOON";

    /// <summary>The toast "coming soon", in white.</summary>
    public static void Show() => AlertManager.Required?.ShowAlert(new AlertData { InfoText = TextLookup.Text(Key) });
}
