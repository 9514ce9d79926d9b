/*
 * Builds the statistics card beside a player's panel and returns the ProfileStats that runs it.
 * The holder stays active and carries the canvas, the component and the animator, while its Card
 * child holds all that is visible and is switched on and off by the animation clips. The labels,
 * templates and board slots are only prepared here; ProfileStats fills them when data arrives.
 * Positions that depend on the language go through ReadingDirection, so one layout serves both
 * directions.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Panels;

/// <summary>
/// The statistics card beside a panel: three figures, the first day, the last six games and three favourite
/// boards, each row running in the reading direction of the language. Closed, the card is not there at all, so it
/// never catches a tap meant for the board.
/// </summary>
internal static class ProfileStatsBuilder
{
    /// <summary>
    /// Names the child and is also the path the clips animate, so both have to use this constant.
    /// </summary>
    public const string Card = "Card";
    public const int FavoriteBoardSlots = 3;
    public const int SortingOrder = 20;
    private const float OpenSeconds = 0.18f;
    private static readonly Vector2 CardSize = new(620, 430);
    private static readonly Vector2 MarkSize = new(54, 54);
    private static readonly Color Caption = Palette.InkSoft.ToEngine();
    private static readonly AnimatorController Controller = BuildController();

    public static ProfileStats Build(GameObject panel, bool towardsRight)
    {
        // The card's near top corner is pinned 16 units outside the panel's top corner: its left
        // corner when it opens to the right, its right corner when it opens to the left.
        var side = towardsRight ? UiFactory.TopRight : UiFactory.TopLeft;
        var holder = UiFactory.At("ProfileStats", panel, side, new Vector2(towardsRight ? 16 : -16, 0), CardSize,
            towardsRight ? UiFactory.TopLeft : UiFactory.TopRight);
        // Over the board and the slides, under the popups.
        var canvas = holder.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        var card = UiFactory.Fill(Card, holder);
        // Starts off, as in the Closed state. The child is switched and not the holder, because
        // the holder's animator has to keep running to open it again.
        card.SetActive(false);
        // Carries the alpha that the Open clip fades.
        card.AddComponent<CanvasGroup>();
        UiFactory.Image(card, Look.Sprite(SpritePaths.Panel), Color.White, raycast: true);

        var stats = holder.AddComponent<ProfileStats>();
        var figures = UiFactory.At("Figures", card, UiFactory.TopCenter, new Vector2(0, -26), new Vector2(CardSize.X - 48, 110));
        // Column 1 is where reading starts, 0 the middle and -1 the far end, so the win rate is
        // read first in either direction.
        stats.WinRateValueText = Figure(figures, "WinRate", 1, "STATS_WIN_RATE");
        stats.TotalWinValueText = Figure(figures, "TotalWins", 0, "STATS_TOTAL_WINS");
        stats.ConsecutiveWinValueText = Figure(figures, "BestStreak", -1, "STATS_BEST_STREAK");
        var notPlayed = UiFactory.At("NotPlayedYet", card, UiFactory.TopCenter, new Vector2(0, -140), new Vector2(CardSize.X - 48, 34));
        UiFactory.Label(notPlayed, TypeSizes.Caption, Look.Ink, FontFace.Bold, wrap: false, shrinkToFit: true, text: TextLookup.Text("STATS_NOT_PLAYED_YET"));
        stats.NotPlayedYetObj = notPlayed;

        // The caption where reading starts, the date at the far end.
        var rightToLeft = ReadingDirection.IsRightToLeft;
        var since = UiFactory.At("FirstOpen", card, UiFactory.TopCenter, new Vector2(0, -178), new Vector2(CardSize.X - 48, 36));
        // Read left to right, the caption takes 0 to 0.45 of the row and the date 0.47 to 1; right
        // to left, the caption takes 0.55 to 1 and the date 0 to 0.53. Either way a gap of 0.02
        // stays between them.
        UiFactory.Label(UiFactory.Box("Caption", since, new Rect(rightToLeft ? 0.55f : 0, 0, 0.45f, 1)), TypeSizes.Caption, Caption, FontFace.Regular,
            ReadingDirection.Alignment, wrap: false, shrinkToFit: true, text: TextLookup.Text("STATS_FIRST_OPEN"));
        stats.FirstOpenText = UiFactory.Label(UiFactory.Box("Date", since, new Rect(rightToLeft ? 0 : 0.47f, 0, 0.53f, 1)), TypeSizes.Caption, Look.Ink,
            FontFace.Bold, rightToLeft ? HorizontalAlignment.Left : HorizontalAlignment.Right, wrap: false, shrinkToFit: true);

        var lastGames = UiFactory.At("LastGames", card, UiFactory.TopCenter, new Vector2(0, -224), new Vector2(CardSize.X - 48, 62));
        var results = UiFactory.Fill("Results", lastGames);
        // ProfileStats adds the marks in list order, so the row is reversed for right-to-left
        // languages to put the first result where reading starts. Six marks need 6 * 54 + 5 * 14 =
        // 394 of the 572 units.
        UiFactory.CentredRow(results, 14, reverse: rightToLeft);
        stats.LastGamesObj = lastGames;
        stats.GamesResultsTransform = results;
        stats.WinResultTemplate = Mark("Win", SpritePaths.ResultWin);
        stats.LoseResultTemplate = Mark("Lose", SpritePaths.ResultLose);
        stats.NotPlayedResultTemplate = Mark("NotPlayed", SpritePaths.ResultNone);

        var boards = UiFactory.At("FavoriteBoards", card, UiFactory.BottomCenter, new Vector2(0, 24), new Vector2(CardSize.X - 48, 116));
        var slots = new List<IFavoriteBoard>();
        // (620 - 48 - 32) / 3 = 180, so the slots start at 0, 196 and 392 and the last one ends at
        // 572, the full width of the row.
        var slotWidth = (CardSize.X - 48 - 2 * 16) / FavoriteBoardSlots;
        for (var i = 0; i < FavoriteBoardSlots; i++)
        {
            var slot = UiFactory.At("Board" + i, boards, ReadingDirection.Start, new Vector2(ReadingDirection.Forward(i * (slotWidth + 16)), 0),
                new Vector2(slotWidth, 116));
            // A slot without a board is left out, so the list can be shorter than three;
            // ProfileStats.SetData therefore checks both lengths.
            if (MatchServices.Widgets.FavoriteBoard(slot) is { } board) slots.Add(board);
        }
        stats.FavoriteBoards = slots;

        var animator = holder.AddComponent<Animator>();
        // Keeps the animator's state over a disabled panel, so the Enter flag and the card's
        // visibility stay in step.
        animator.KeepStateOnDisable = true;
        animator.Controller = Controller;
        stats.Animator = animator;
        return stats;
    }

    /// <summary>One figure: its value large over its caption, a third of the row, counted from the reading side.</summary>
    private static Label Figure(GameObject row, string name, int column, string captionKey)
    {
        // Reads the row's SizeDelta as its width, so the row needs a fixed size, as the one made
        // in Build has. For 572 units a third is about 190.7, and the cell is 12 narrower to leave
        // a gap.
        var third = (row.Transform.SizeDelta.X) / 3;
        var cell = UiFactory.At(name, row, UiFactory.Middle, new Vector2(ReadingDirection.Forward(-column * third), 0), new Vector2(third - 12, row.Transform.SizeDelta.Y));
        UiFactory.Image(cell, Look.Sprite(SpritePaths.PanelDark), Color.White);
        // The caption ends at 0.08 + 0.32 = 0.4 of the cell's height, just where the value's box
        // begins.
        UiFactory.Label(UiFactory.Box("Caption", cell, new Rect(0.05f, 0.08f, 0.9f, 0.32f)), TypeSizes.Badge, Look.Cream, FontFace.Regular,
            wrap: false, shrinkToFit: true, text: TextLookup.Text(captionKey));
        return UiFactory.Label(UiFactory.Box("Value", cell, new Rect(0.05f, 0.4f, 0.9f, 0.55f)), TypeSizes.Heading, Look.Gold, FontFace.Bold,
            wrap: false, shrinkToFit: true);
    }

    /// <summary>
    /// The delegate runs for each mark that ProfileStats instantiates, not while the card is built,
    /// and creates the mark under the parent it is given.
    /// </summary>
    private static Template Mark(string name, string sprite) => new(name + "Mark", parent =>
    {
        var mark = new GameObject(name + "Mark", parent);
        mark.Transform.SizeDelta = MarkSize;
        UiFactory.Image(mark, Look.Sprite(sprite), Color.White);
        return mark;
    });

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("ProfileStats").AddBool(ProfileStats.EnterFlag);
        var closed = controller.AddState("Closed", new AnimationClip("Closed").Active(Card, new Keyframe<bool>(0, false)));
        var open = controller.AddState("Open", new AnimationClip("Open")
            .Active(Card, new Keyframe<bool>(0, true))
            .Alpha(Card, new Keyframe<float>(0, 0, Interpolation.EaseOut), new Keyframe<float>(OpenSeconds, 1))
            .Scale(Card, new Keyframe<Vector2>(0, new Vector2(0.92f, 0.92f), Interpolation.EaseOut), new Keyframe<Vector2>(OpenSeconds, Vector2.One)));
        closed.AddTransition(open).WhenBool(ProfileStats.EnterFlag);
        // Closing has no clip of its own: the card fades and grows in over 0.18 seconds but goes
        // at once, as Closed switches it off at time zero.
        open.AddTransition(closed).WhenBool(ProfileStats.EnterFlag, false);
        return controller;
    }
}
