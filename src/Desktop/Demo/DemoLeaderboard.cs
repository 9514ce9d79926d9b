/*
 * Fills a given panel with a header, a caption and a scrolling list made from a fixed table of
 * players. Build nests a view, a viewport and a content object, lets a layout group stack the rows
 * and a size fitter grow the content, and then connects the three through a ScrollRect.
 * LeaderboardRow builds one row and takes its badge colour from RankColour. The rows are made
 * once, so a later change in the data would need a rebuild.
 */
using Backgammon.Client.Foundation.Ui;
using System.Globalization;
using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Demo;

/// <summary>The weekly leaderboard: thirty ranked players with avatars and coin scores in a clipped, scrolling list.</summary>
internal static class DemoLeaderboard
{
    /// <summary>
    /// Kept in falling order of score: the rank is simply the position in this array and nothing
    /// sorts it.
    /// </summary>
    private static readonly (string Name, int Score)[] Players =
    [
        ("سارا محمدی", 9840), ("Arash_K", 9415), ("علی رضایی", 9120), ("Mina", 8870), ("نگار", 8655),
        ("Reza.Pro", 8410), ("حسین کریمی", 8190), ("Parisa", 7955), ("مهدی ۷۷", 7730), ("Kian", 7515),
        ("زهرا", 7300), ("Omid_Star", 7085), ("امیرحسین", 6890), ("Shadi", 6675), ("پویا", 6460),
        ("Nima", 6245), ("فاطمه", 6030), ("Babak", 5815), ("رضا", 5600), ("Ladan", 5385),
        ("سینا", 5170), ("Yasmin", 4955), ("محمد", 4740), ("Dariush", 4525), ("الهام", 4310),
        ("Kaveh", 4095), ("نازنین", 3880), ("Farhad", 3665), ("آرمان", 3450), ("Leila", 3235),
    ];

    /// <param name="panel">The placed, empty panel that takes the list.</param>
    public static void Build(GameObject panel)
    {
        UiFactory.Image(panel, DemoSprites.Get(SpritePaths.Panel), Color.White);
        var header = UiFactory.At("Header", panel, UiFactory.TopCenter, new Vector2(0, 26), new Vector2(360, 84));
        UiFactory.Image(header, DemoSprites.Get(SpritePaths.PopupHeader), Color.White);
        var title = UiFactory.Fill("Text", header, 12);
        // Raises the lower edge of the title from 12 to 18, so the text sits a little above the
        // middle of the header picture.
        title.Transform.OffsetMin = new Vector2(12, 18);
        UiFactory.Label(title, TypeSizes.Body, DemoLook.Ink, FontFace.Bold, HorizontalAlignment.Center, wrap: false, shrinkToFit: true, text: "برترین بازیکنان");
        UiFactory.Label(UiFactory.At("Week", panel, UiFactory.TopLeft, new Vector2(36, -70), new Vector2(200, 36)), TypeSizes.Caption, DemoLook.InkSoft, FontFace.Regular, HorizontalAlignment.Left, wrap: false, shrinkToFit: true, text: "This week");

        var view = UiFactory.Fill("Scroll", panel, 28);
        // Replaces the top inset of 28 with 112 to clear the header and the caption. In the 560
        // high panel this leaves 420 for the list, or about six rows.
        view.Transform.OffsetMax = new Vector2(-28, -112);
        var viewport = UiFactory.Fill("Viewport", view);
        // An invisible image that takes part in raycasts gives the viewport a pointer target over
        // its whole area; the row images do not ask for raycasts themselves.
        UiFactory.Image(viewport, null, Color.Clear, raycast: true);
        var content = UiFactory.At("Content", viewport, UiFactory.TopCenter, Vector2.Zero, Vector2.Zero);
        // Anchoring to both top corners makes the zero width mean "as wide as the viewport", while
        // the height is left to the size fitter.
        content.Transform.AnchorMin = UiFactory.TopLeft;
        content.Transform.AnchorMax = UiFactory.TopRight;
        var rows = content.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 6;
        rows.ChildControlWidth = true;
        rows.ChildControlHeight = true;
        // Rows keep their preferred height of 64 and do not share out spare space.
        rows.ChildForceExpandHeight = false;
        // Without this the content would keep its zero height and there would be nothing to
        // scroll. Thirty rows and 29 gaps come to 30 * 64 + 29 * 6 = 2094.
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < Players.Length; i++) LeaderboardRow(content, i + 1, Players[i].Name, Players[i].Score);

        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;
        scroll.ScrollSensitivity = 64;
    }

    private static void LeaderboardRow(GameObject list, int rank, string name, int score)
    {
        var row = UiFactory.Item($"Row{rank}", list, preferredHeight: 64);
        // Odd ranks are opaque and even ranks are at 55% alpha, which gives the list its stripes.
        UiFactory.Image(row, DemoSprites.Get(SpritePaths.InputField), rank % 2 == 1 ? Color.White : Color.White with { A = 0.55f });
        // The row is filled from the right: the badge covers 10 to 56, the avatar 62 to 112, and
        // the name starts at 124. Changing one size means moving the items after it.
        var badge = UiFactory.At("Rank", row, UiFactory.MiddleRight, new Vector2(-10, 0), new Vector2(46, 46));
        UiFactory.Image(badge, DemoSprites.Get(SpritePaths.ToggleHandle), RankColour(rank));
        UiFactory.Label(UiFactory.Fill("Number", badge), TypeSizes.Badge, DemoLook.Ink, FontFace.Bold, HorizontalAlignment.Center, wrap: false, shrinkToFit: true, digits: DigitStyle.Persian, text: rank.ToString(CultureInfo.InvariantCulture));
        // The remainder keeps the index below AvatarCount, so pictures repeat when there are more
        // players than avatars.
        UiFactory.Image(UiFactory.At("Avatar", row, UiFactory.MiddleRight, new Vector2(-62, 0), new Vector2(50, 50)), DemoSprites.Get(SpritePaths.Avatar(rank % SpritePaths.AvatarCount)), Color.White);
        UiFactory.Label(UiFactory.At("Name", row, UiFactory.MiddleRight, new Vector2(-124, 0), new Vector2(210, 48)), TypeSizes.Body * 0.9f, DemoLook.Ink, FontFace.Regular, HorizontalAlignment.Right, wrap: false, shrinkToFit: true, text: name);
        UiFactory.Image(UiFactory.At("Coin", row, UiFactory.MiddleLeft, new Vector2(10, 0), new Vector2(40, 40)), DemoSprites.Get(SpritePaths.Coin), Color.White);
        // The invariant culture gives "9,840" on any machine; the comma is then swapped for the
        // Persian separator, and the digits are left to the label's digit style.
        UiFactory.Label(UiFactory.At("Score", row, UiFactory.MiddleLeft, new Vector2(54, 0), new Vector2(120, 48)), TypeSizes.Body * 0.85f, DemoLook.InkSoft, FontFace.Bold, HorizontalAlignment.Left, wrap: false, shrinkToFit: true, digits: DigitStyle.Persian, text: score.ToString("N0", CultureInfo.InvariantCulture).Replace(',', '٬'));
    }

    /// <summary>
    /// The first three ranks get their own colours; the rest share the soft cream.
    /// </summary>
    private static Color RankColour(int rank) => rank switch
    {
        1 => DemoLook.Gold,
        2 => DemoLook.Hex("#d6dde4"),
        3 => DemoLook.Hex("#e0a060"),
        _ => DemoLook.CreamSoft,
    };
}
