using System.Text.Json;
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Client.Startup.SplashScene;
using Backgammon.Protocol;
using Backgammon.Protocol.Hub;
using Backgammon.Engine;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.EndToEnd.Tests;

/// <summary>Takes the headless game through the tutorial's overlay, as a player tapping through it would.</summary>
internal static class TutorialDriver
{
    public static readonly TimeSpan Generous = TimeSpan.FromSeconds(120);

    public static TutorialManager? Overlay => TutorialStrapper.Instance?.Manager;

    /// <summary>Boots the game and waits on Main until the overlay shows its first step.</summary>
    public static void StartOnMain(HeadlessGame game)
    {
        game.World.SceneManager.LoadSceneAsync(SplashSceneBuilder.Name);
        Assert.True(game.RunUntil(() => game.ActiveScene == MainSceneBuilder.Name && Sections.Instance is not null
            && Singleton<GameManager>.Instance?.PlayerData.HId > 0 && Sections.Instance.IsMainMenuEnterDone, Generous), game.Describe());
    }

    /// <summary>Taps through the offer's tips until the two answers stand, then takes one.</summary>
    public static void Answer(HeadlessGame game, bool accept)
    {
        var dialog = Overlay!.DialogTipPopup!;
        Assert.True(game.RunUntil(() =>
        {
            if (dialog.ButtonsHolderObj!.ActiveSelf) return true;
            if (dialog.IsReadyForText()) Overlay.OnNextBtnClicked();
            return false;
        }, Generous), "The offer's answers never stood: " + game.Describe());
        (accept ? dialog.GreenButton : dialog.RedButton)!.Button!.OnClick.Invoke();
    }

    /// <summary>Taps through the running step's tips until the overlay has none up.</summary>
    public static void Dismiss(HeadlessGame game) => Assert.True(game.RunUntil(() =>
    {
        if (Overlay?.ActiveStep is null) return true;
        TapWhenReady();
        return false;
    }, Generous), "The overlay kept its step: " + game.Describe());

    /// <summary>One tap on the overlay when its tip has been typed out, as a reading player taps.</summary>
    public static void TapWhenReady()
    {
        if (Overlay is not { ActiveStep: { } step } overlay) return;
        if (step.Tips.Any(static tip => tip.TipPopup.IsReadyForText())) overlay.OnNextBtnClicked();
    }

    /// <summary>A value of the player's row on the server.</summary>
    public static object? Stored(HeadlessGame game, string column, long playerId)
    {
        using var connection = new SqliteConnection($"Data Source={game.DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT {column} FROM Profiles WHERE Id = $id";
        command.Parameters.AddWithValue("$id", playerId);
        return command.ExecuteScalar();
    }

    /// <summary>Another player on the same server, logged in from a device of its own, whose referral code it tells.</summary>
    public static async Task<(HubConnection Connection, string Code, Task<JsonElement> Referred)> OtherPlayerAsync(HeadlessGame game)
    {
        var connection = new HubConnectionBuilder()
            .WithUrl(new Uri(game.Server.Address, "/" + HubEndpoint.Path), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.Headers[HubEndpoint.Header] = HubEndpoint.HeaderValue;
            })
            .AddJsonProtocol(json => json.PayloadSerializerOptions = ProtocolJson.Options)
            .Build();
        var profile = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var code = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var referred = new TaskCompletionSource<JsonElement>(TaskCreationOptions.RunContinuationsAsynchronously);
        connection.On<JsonElement>(nameof(IGameClient.OnReadConnectedPlayerProfileRequestDone), _ => profile.TrySetResult());
        connection.On<JsonElement>(nameof(IGameClient.OnReadReferralsRequestDone), r => code.TrySetResult(r.GetProperty("ReferralCode").GetString()!));
        connection.On<JsonElement>(nameof(IGameClient.OnNewReferralPlayerRewardNotify), r => referred.TrySetResult(r));
        await connection.StartAsync();
        await connection.SendAsync(nameof(IGameServer.ReadConnectedPlayerProfileRequest), new ConnectedPlayerData
        {
            DeviceId = "the-friend-who-invited", Market = Market.CafeBazaar, Version = "2.0.0", Lang = "fa", TimeZone = "Asia/Tehran",
        });
        await profile.Task.WaitAsync(Generous);
        await connection.SendAsync(nameof(IGameServer.ReadReferralsRequest));
        return (connection, await code.Task.WaitAsync(Generous), referred.Task);
    }
}
