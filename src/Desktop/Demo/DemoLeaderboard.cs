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
        Ui.Image(panel, DemoSprites.Get(SpritePaths.Panel), Color.White);
        var header = Ui.At("Header", panel, Ui.TopCenter, new Vector2(0, 26), new Vector2(360, 84));
        Ui.Image(header, DemoSprites.Get(SpritePaths.PopupHeader), Color.White);
        var title = Ui.Fill("Text", header, 12);
        title.Transform.OffsetMin = new Vector2(12, 18);
        Ui.Label(title, "برترین بازیکنان", FontFace.Bold, TypeSizes.Body, DemoLook.Ink, HorizontalAlignment.Center);
        Ui.Label(Ui.At("Week", panel, Ui.TopLeft, new Vector2(36, -70), new Vector2(200, 36)), "This week", FontFace.Regular, TypeSizes.Caption, DemoLook.InkSoft);

        var view = Ui.Fill("Scroll", panel, 28);
        view.Transform.OffsetMax = new Vector2(-28, -112);
        var viewport = Ui.Fill("Viewport", view);
        Ui.Image(viewport, null, Color.Clear, raycast: true);
        var content = Ui.At("Content", viewport, Ui.TopCenter, Vector2.Zero, Vector2.Zero);
        content.Transform.AnchorMin = Ui.TopLeft;
        content.Transform.AnchorMax = Ui.TopRight;
        var rows = content.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 6;
        rows.ChildControlWidth = true;
        rows.ChildControlHeight = true;
        rows.ChildForceExpandHeight = false;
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
        var row = Ui.Item($"Row{rank}", list, preferredHeight: 64);
        Ui.Image(row, DemoSprites.Get(SpritePaths.InputField), rank % 2 == 1 ? Color.White : Color.White with { A = 0.55f });
        var badge = Ui.At("Rank", row, Ui.MiddleRight, new Vector2(-10, 0), new Vector2(46, 46));
        Ui.Image(badge, DemoSprites.Get(SpritePaths.ToggleHandle), RankColour(rank));
        Ui.Label(Ui.Fill("Number", badge), rank.ToString(CultureInfo.InvariantCulture), FontFace.Bold, TypeSizes.Badge, DemoLook.Ink,
            HorizontalAlignment.Center, digits: DigitStyle.Persian);
        Ui.Image(Ui.At("Avatar", row, Ui.MiddleRight, new Vector2(-62, 0), new Vector2(50, 50)), DemoSprites.Get(SpritePaths.Avatar(rank % SpritePaths.AvatarCount)), Color.White);
        Ui.Label(Ui.At("Name", row, Ui.MiddleRight, new Vector2(-124, 0), new Vector2(210, 48)), name, FontFace.Regular, TypeSizes.Body * 0.9f, DemoLook.Ink, HorizontalAlignment.Right);
        Ui.Image(Ui.At("Coin", row, Ui.MiddleLeft, new Vector2(10, 0), new Vector2(40, 40)), DemoSprites.Get(SpritePaths.Coin), Color.White);
        Ui.Label(Ui.At("Score", row, Ui.MiddleLeft, new Vector2(54, 0), new Vector2(120, 48)), score.ToString("N0", CultureInfo.InvariantCulture).Replace(',', '٬'),
            FontFace.Bold, TypeSizes.Body * 0.85f, DemoLook.InkSoft, digits: DigitStyle.Persian);
    }

    private static Color RankColour(int rank) => rank switch
    {
        1 => DemoLook.Gold,
        2 => Ui.Hex("#d6dde4"),
        3 => Ui.Hex("#e0a060"),
        _ => DemoLook.CreamSoft,
    };
}
