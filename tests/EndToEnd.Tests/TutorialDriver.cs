using System.Text.Json;
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.BoardCarousel;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Match.Tutorial;
using Competition = Backgammon.Client.Match.Competitions.Competition;
using Backgammon.Client.Startup.SplashScene;
using Backgammon.Protocol;
using Backgammon.Protocol.Hub;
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

    /// <summary>From the carousel's educational board, through its preview and matchmaking, into the teaching match.</summary>
    public static Competition EnterTeachingMatch(HeadlessGame game, Action onPlay)
    {
        var boards = game.World.FindObjectOfType<Boards>()!;
        Assert.True(game.RunUntil(() => boards.LastFocusedBoardIndex == 0 && Overlay?.Hand?.GameObject.ActiveSelf == true, Generous),
            "The educational board was not presented: " + game.Describe());
        boards.OnBoardSelected(0);
        var preview = boards.BoardPreviewPopup!;
        Assert.True(game.RunUntil(() => preview.GameObject.ActiveSelf, Generous), "No preview: " + game.Describe());
        onPlay();
        OnMainLoop(game, preview.OnPlayBtnClicked);
        var match = Sections.Instance!.Competition!;
        Assert.True(game.RunUntil(() => match.CompetitionState == CompetitionState.Started, Generous), "The teaching match did not start: " + game.Describe());
        return match;
    }

    /// <summary>
    /// Plays the teaching match to its result as a reader of the tips does: only while no tip is up, it rolls, taps
    /// the first point that can move, and confirms.
    /// </summary>
    public static void PlayToTheEnd(HeadlessGame game, Competition match) => Assert.True(game.RunUntil(() =>
    {
        if (match.ResultPopup?.IsOpen == true) return true;
        if (Overlay?.ActiveStep is not null)
        {
            TapWhenReady();
            return false;
        }
        if (match.RollDicesBtnHolderObj is { ActiveSelf: true }) match.OnRollDicesButtonClicked();
        else if (match.MovementGuidance is { IsInputActive: true } input && match.Board!.Points.FirstOrDefault(static p => p.IsActive()) is { } lit)
            input.OnPointPointerUp(lit);
        else if (match.MovementGuidance?.ConfirmMovesBtn is { IsActive: true }) match.MovementGuidance.OnConfirmMovesBtnClicked();
        return false;
    }, TimeSpan.FromMinutes(4)), "The teaching match did not end: " + game.Describe());

    /// <summary>Runs a press in a frame of the game, where what it awaits comes back to the main loop as a click's would.</summary>
    public static void OnMainLoop(HeadlessGame game, Action press)
    {
        var done = false;
        Singleton<MainThreadDispatcher>.Instance!.Enqueue(() =>
        {
            press();
            done = true;
        });
        Assert.True(game.RunUntil(() => done, Generous), "The press did not run: " + game.Describe());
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

    /// <summary>
    /// Another player on the same server, logged in from a device of its own: its referral code, and what it hears
    /// when somebody enters it. Waited for here, so the test goes on on the thread that runs the game's frames.
    /// </summary>
    public static (HubConnection Connection, string Code, Task<JsonElement> Referred) OtherPlayer(HeadlessGame game) =>
        Waited(Task.Run(() => OtherPlayerAsync(game)), "The other player could not log in.");

    /// <summary>The task's result, waited for on the game's thread.</summary>
    public static T Waited<T>(Task<T> task, string what)
    {
        Assert.True(task.Wait(Generous), what);
        return task.Result;
    }

    private static async Task<(HubConnection Connection, string Code, Task<JsonElement> Referred)> OtherPlayerAsync(HeadlessGame game)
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
