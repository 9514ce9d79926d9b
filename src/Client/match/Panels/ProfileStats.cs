/*
 * Fills, opens and closes the card with one player's statistics. SetData writes the figures, game
 * marks and boards and makes the card valid, which Open requires. Open also makes the card the
 * event system's selected object, so a tap elsewhere comes back as OnDeselect and closes it. Clear
 * drops the validity, and with it OwnerInfo asks the server again on the next tap of the avatar.
 */
using System.Globalization;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Match.Panels;

/// <summary>
/// The small statistics card a tap on a panel's avatar opens: win rate, wins, best streak, the day the player
/// started, favourite boards and, for the player himself or an admin, the last six games.
/// </summary>
public sealed class ProfileStats : Component, ISelectHandler, IDeselectHandler
{
    public const string EnterFlag = "Enter";

    /// <summary>Players with an id up to this are the server's bots.</summary>
    public const long HighestBotId = 100;

    public const int LastGamesShown = 6;
    private static readonly int EnterHash = Animator.StringToHash(EnterFlag);

    /// <summary>
    /// The marks this card created, kept so that RemoveMarks can destroy them.
    /// </summary>
    private readonly List<GameObject> _lastResultsObjs = [];

    public GameObject? NotPlayedYetObj { get; set; }

    public Label? WinRateValueText { get; set; }

    public Label? TotalWinValueText { get; set; }

    public Label? ConsecutiveWinValueText { get; set; }

    public Label? FirstOpenText { get; set; }

    public GameObject? LastGamesObj { get; set; }

    public GameObject? GamesResultsTransform { get; set; }

    public IReadOnlyList<IFavoriteBoard> FavoriteBoards { get; set; } = [];

    public Animator? Animator { get; set; }

    public Template? WinResultTemplate { get; set; }

    public Template? LoseResultTemplate { get; set; }

    public Template? NotPlayedResultTemplate { get; set; }

    /// <summary>The card holds a player's statistics.</summary>
    public bool IsValid { get; private set; }

    public IReadOnlyList<GameObject> LastResultsObjs => _lastResultsObjs;

    public void SetData(PlayerProfileStats stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        var bot = stats.HId <= HighestBotId;
        // A bot counts as having played even without results, so its figures show. A player with a
        // null or empty result list gets question marks and the "not played yet" note.
        var played = bot || stats is { LastResults.Count: > 0 };
        SetValue(WinRateValueText, played ? TextLookup.Format("PERCENTAGE", stats.WinRate) : TextLookup.Text("QUESTION_MARK"));
        SetValue(TotalWinValueText, played ? stats.TotalWins.ToString(CultureInfo.InvariantCulture) : TextLookup.Text("QUESTION_MARK"));
        SetValue(ConsecutiveWinValueText, played ? stats.HighestConsecutiveWin.ToString(CultureInfo.InvariantCulture) : TextLookup.Text("QUESTION_MARK"));
        NotPlayedYetObj?.SetActive(!played);

        var player = Singleton<GameManager>.Required?.PlayerData;
        // Without local player data the row stays hidden, and a bot's games are hidden from an
        // admin too.
        var lastGames = !bot && player is not null && (stats.HId == player.HId || player.Role == Role.Admin);
        LastGamesObj?.SetActive(lastGames);
        if (lastGames) ShowLastGames(stats.LastResults ?? []);

        // A date that cannot be parsed empties the label, so no earlier player's date stays
        // behind.
        SetValue(FirstOpenText, WireDates.ParseDate(stats.FirstOpen)?.ToLocalizeDate(fullDateMode: true) ?? "");

        var names = stats.FavoriteBoards ?? [];
        // Stops at the shorter of the two lists; an empty name leaves its slot as it was.
        for (var i = 0; i < names.Count && i < FavoriteBoards.Count; i++)
            if (!string.IsNullOrEmpty(names[i])) FavoriteBoards[i].FillData(names[i]);
        // Set last, so a first fill that throws leaves a card that Open still refuses.
        IsValid = true;
    }

    /// <summary>Only a card that holds statistics opens; a tap anywhere else then closes it.</summary>
    public void Open()
    {
        if (!IsValid) return;
        Animator?.SetBool(EnterHash, true);
        EventSystem.Current?.SetSelectedGameObject(GameObject);
    }

    public void Close()
    {
        Animator?.SetBool(EnterHash, false);
        // OnDeselect also leads here, while the event system is in the middle of changing its
        // selection; AlreadySelecting prevents a nested change. The comparison keeps Close from
        // clearing a selection that has moved to another object.
        if (EventSystem.Current is { } events && events.CurrentSelectedGameObject == GameObject && !events.AlreadySelecting)
            events.SetSelectedGameObject(null);
    }

    public void Clear()
    {
        Close();
        IsValid = false;
        RemoveMarks();
        foreach (var board in FavoriteBoards) board.Clear();
    }

    // Thumbnails on a card that never opened never woke, so their own end would not run.
    protected override void OnDestroy()
    {
        foreach (var board in FavoriteBoards) board.Clear();
    }

    public void OnSelect(BaseEventData eventData)
    {
    }

    public void OnDeselect(BaseEventData eventData) => Close();

    private void ShowLastGames(List<bool> results)
    {
        // Old marks go first, or a second SetData would append its row to the previous one.
        RemoveMarks();
        foreach (var won in results) Mark(won ? WinResultTemplate : LoseResultTemplate);
        // Pads the row: two results give two marks and four "not played" ones, and an empty list
        // gives six.
        for (var i = results.Count; i < LastGamesShown; i++) Mark(NotPlayedResultTemplate);
    }

    private void RemoveMarks()
    {
        foreach (var mark in _lastResultsObjs) GameObject.Destroy(mark);
        _lastResultsObjs.Clear();
    }

    private void Mark(Template? template)
    {
        if (template is null || GamesResultsTransform is null) return;
        _lastResultsObjs.Add(GameObject.Instantiate(template, GamesResultsTransform));
    }

    private static void SetValue(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
