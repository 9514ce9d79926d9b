using System.Globalization;
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.BoardCarousel;
using Backgammon.Client.MainScene.BoardPreview;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.MainScene.MatchMaking;
using Backgammon.Client.Startup.SplashScene;
using Backgammon.Client.Store.Counters;
using Backgammon.Engine.UI;
using Backgammon.LocalServer;

namespace Backgammon.EndToEnd.Tests;

/// <summary>
/// Takes the headless game through the lobby as a player's taps would: a board on the carousel, its preview, Play,
/// and the matchmaking screen's cancel.
/// </summary>
internal static class LobbyDriver
{
    public static readonly TimeSpan Generous = TimeSpan.FromSeconds(120);

    public static Sections Sections => Sections.Instance!;

    /// <summary>The game started on the main menu, its entry and the carousel's first proposal over.</summary>
    public static async Task<HeadlessGame> StartOnMainMenuAsync(Action<LocalServerOptions> server, TimeProvider? serverTime = null)
    {
        var game = await HeadlessGame.StartAsync(CancellationToken.None, configureServer: server, serverTime: serverTime);
        game.World.SceneManager.LoadSceneAsync(SplashSceneBuilder.Name);
        Assert.True(game.RunUntil(() => game.ActiveScene == MainSceneBuilder.Name && Sections.Instance is { IsMainMenuEnterDone: true }
            && Singleton<GameManager>.Instance?.PlayerData.HId > 0 && InputOn(game), Generous), "Start-up stopped: " + game.Describe());
        return game;
    }

    public static Boards Carousel(HeadlessGame game) => game.World.FindObjectOfType<Boards>()!;

    public static BoardPreviewPopup Preview(HeadlessGame game) => game.World.FindObjectOfType<BoardPreviewPopup>(includeInactive: true)!;

    public static MatchMake MatchMake => Sections.MatchMake!;

    /// <summary>The carousel's item of the board of that name.</summary>
    public static Board Item(HeadlessGame game, string boardTitleKey) =>
        Carousel(game).PlayableBoards.Single(b => b.TitleText!.Text == Text(boardTitleKey));

    /// <summary>Taps the board until it stands at the centre: a side board's first tap only brings it there.</summary>
    public static void Centre(HeadlessGame game, Board item)
    {
        var carousel = Carousel(game);
        if (carousel.LastFocusedBoardIndex == item.BoardIndex) return;
        Tap(game, item.OnBoardButtonClicked);
        Assert.True(game.RunUntil(() => carousel.LastFocusedBoardIndex == item.BoardIndex && InputOn(game), Generous), "The board did not come to the centre.");
    }

    /// <summary>Centres the board, taps it and waits for its preview.</summary>
    public static BoardPreviewPopup OpenPreview(HeadlessGame game, string boardTitleKey)
    {
        var item = Item(game, boardTitleKey);
        Centre(game, item);
        Tap(game, item.OnBoardButtonClicked);
        var preview = Preview(game);
        Assert.True(game.RunUntil(() => preview.GameObject.ActiveInHierarchy && InputOn(game), Generous), "The preview did not open: " + game.Describe());
        return preview;
    }

    /// <summary>The preview's Play: matchmaking on the board, its request sent once the board's assets are in.</summary>
    public static MatchMake Play(HeadlessGame game, BoardPreviewPopup preview)
    {
        Tap(game, preview.OnPlayBtnClicked);
        Assert.True(game.RunUntil(() => MatchMake.OpponentState is OpponentState.WaitForOpponent or OpponentState.OpponentFounded, Generous),
            "No opponent was asked for: " + game.Describe());
        return MatchMake;
    }

    /// <summary>
    /// Runs a button's handler as a tap runs it: on the main loop's context, so the loads and awaits it starts
    /// come back to the main loop as they do from a frame's input.
    /// </summary>
    public static void Tap(HeadlessGame game, Action handler)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(game.World.SynchronizationContext);
        try
        {
            handler();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>The amount a balance counter shows now.</summary>
    public static int Shown(BalanceCounter counter) =>
        int.TryParse(counter.AmountText!.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : int.MinValue;

    public static string Text(string key) => Client.Localization.LocalizationManager.Instance!.GetLocalizedText(key);

    private static bool InputOn(HeadlessGame game) => game.World.FindObjectOfType<EventSystem>() is { Enabled: true };
}
