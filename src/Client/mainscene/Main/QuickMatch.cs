using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match.BoardAssets;
using Backgammon.Client.Network;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.Request.MatchMake;
using Runtime.Network.Messages.Response.MatchMake;
using ConfigBoard = Backgammon.Content.Configurations.Boards.Board;
using Found = Runtime.Network.Messages.Response.MatchMake.Competition;

namespace Backgammon.Client.MainScene.Main;

/// <summary>
/// The placeholder card's way into a match until the lobby's board carousel and matchmaking exist: Play asks
/// the server for an opponent on the first board the player can afford, loads that board's assets and enters
/// the match.
/// </summary>
public sealed class QuickMatch : Component
{
    private CancellationTokenSource _lifetime = new();
    private ConfigBoard? _board;
    private bool _searching;

    public Button? PlayButton { get; set; }

    public Label? PlayText { get; set; }

    /// <summary>The board asked for, while a search or the board's load is under way.</summary>
    public ConfigBoard? SearchedBoard => _searching ? _board : null;

    /// <summary>The first board of the lobby the player may play: open at the player's level and within the player's coins.</summary>
    public static ConfigBoard? FirstAffordableBoard(IEnumerable<ConfigBoard> boards, PlayerData player) =>
        boards.FirstOrDefault(b => !b.Educational && !string.IsNullOrEmpty(b.Name) && b.Level <= player.Level && b.Coin <= player.Coin);

    public void OnPlayClicked()
    {
        if (_searching || Singleton<GameManager>.Required?.PlayerData is not { } player) return;
        var boards = BoardsData.Required;
        if (boards is null || FirstAffordableBoard(boards.GetBoardsData(), player) is not { } board)
        {
            Singleton<Foundation.Alerts.AlertManager>.Required?.ShowAlert(new Foundation.Alerts.AlertData { InfoText = TextLookup.Text("MESSAGEBOX_NOT_ENOUGH_COIN") });
            return;
        }
        _board = board;
        SetSearching(true);
        AppServices.Connection.SetRetryMode(RetryMode.Normal);
        _ = Singleton<ClientManager>.Required?.Server.CreateMatchRequest(new BoardData { Version = boards.GetVersion(), Name = board.Name });
    }

    protected override void OnEnable()
    {
        _lifetime = new CancellationTokenSource();
        NetEvents.OnCreateMatchRequestDone += OnCreateMatchRequestDone;
        NetEvents.OnCreateMatchRequestFailed += OnCreateMatchRequestFailed;
        PlayButton?.OnClick.AddListener(OnPlayClicked);
        SetSearching(false);
    }

    protected override void OnDisable()
    {
        NetEvents.OnCreateMatchRequestDone -= OnCreateMatchRequestDone;
        NetEvents.OnCreateMatchRequestFailed -= OnCreateMatchRequestFailed;
        PlayButton?.OnClick.RemoveListener(OnPlayClicked);
        _lifetime.Cancel();
        _lifetime.Dispose();
        _searching = false;
    }

    private void OnCreateMatchRequestDone(Found competition) => _ = EnterAsync(competition);

    private async Task EnterAsync(Found competition)
    {
        if (!_searching || _board is not { } board) return;
        var assets = new BoardDependencies(board);
        bool loaded;
        try
        {
            loaded = await assets.LoadAsync(_lifetime.Token);
        }
        catch (Exception e) when (e is not OperationCanceledException || !_lifetime.IsCancellationRequested)
        {
            Log.Warning($"The board '{board.Name}' could not be loaded for the match: {e.Message}");
            loaded = false;
        }
        catch (OperationCanceledException)
        {
            assets.Release();
            return;
        }
        if (!loaded || Sections.Instance is not { } sections)
        {
            assets.Release();
            SetSearching(false);
            return;
        }
        SetSearching(false);
        sections.GotoCompetition(assets, competition);
    }

    // Without a match the menu's connection goes back to the lobby's retry mode.
    private void OnCreateMatchRequestFailed(MatchFailure failure)
    {
        if (!_searching) return;
        Log.Info($"No match: {failure.Reason}");
        SetSearching(false);
        AppServices.Connection.SetRetryMode(RetryMode.Fake);
    }

    private void SetSearching(bool value)
    {
        _searching = value;
        if (PlayButton is not null) PlayButton.Interactable = !value;
        if (PlayText is not null) PlayText.Text = value ? TextLookup.Format("MATCH_MAKE_SEARCH", "…") : TextLookup.Text("BUTTON_LETS_GO");
    }
}
