using Backgammon.Client.Configurations.Overall;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Network;
using Backgammon.Client.Platform;
using Backgammon.Client.Social;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Content;
using Backgammon.Engine;
using Backgammon.Engine.Input;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Social;

/// <summary>
/// A headless screen world for the lobby's social popups: the shipped limits of names and codes, a player,
/// a connected hub whose requests are recorded, and the not-enough-gems boxes and design events kept.
/// </summary>
public sealed class SocialWorld : IDisposable
{
    public const int Price = 20;

    public SocialWorld()
    {
        File.WriteAllText(Path.Combine(Screen.World.Application.PersistentDataPath, OverallData.ConfigurationFileName),
            Crypto.EncryptStringAES(ManagementInfo.EncryptionKey,
                $$"""{"MinNicknameLength": 3, "MaxNicknameLength": 16, "ChangeNicknameNeededGem": {{Price}}, "MinReferralCodeLength": 6}"""));
        AppServices.Connection = Connection;
        SocialServices.Server = HubRequests.Through(Sent.Add);
        SocialServices.ShowNotEnoughGems = (missing, callback) => GemBoxes.Add((missing, callback));
        PlatformServices.Analytics = Analytics;
        Player.Update(new PlayerProfile { HId = 100321, Referable = true });
    }

    public ScreenWorld Screen { get; } = new();

    public FakeConnection Connection { get; } = new() { State = HubConnectionState.Connected };

    public List<Request> Sent { get; } = new();

    public List<(int Missing, Action? Callback)> GemBoxes { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public PlayerData Player => Singleton<GameManager>.Instance!.PlayerData;

    /// <summary>The text and colour of the toast on screen, or none.</summary>
    public (string Text, Color Color)? Toast =>
        Singleton<AlertManager>.Instance?.CurrentAlert?.InfoText is { } label ? (label.Text, label.Color) : null;

    /// <summary>A hidden copy of a registered popup, as the main scene keeps it.</summary>
    public T Instantiate<T>(string path) where T : Component =>
        RegisteredTemplates.Instantiate<T>(RegisteredTemplates.Load(path), path)!;

    /// <summary>Focuses the field at the path and types the text into it, character by character.</summary>
    public void Type(string path, string text)
    {
        Screen.Click(path);
        InputSystem.TextEntered(text);
        Screen.Frame();
    }

    public void Dispose() => Screen.Dispose();
}
