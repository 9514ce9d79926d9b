using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Particles;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Scenes;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Demo;

/// <summary>
/// A main-menu style screen that exercises the toolkit: Persian and English text, buttons, a scrolling list,
/// an input field, a toggle, a slider, an animated banner and particle bursts. Stands in until the real
/// start-up scenes are wired.
/// </summary>
/// <param name="showPopups">Opens the demo message box and toast as soon as the scene is up.</param>
internal sealed class DemoScene(bool showPopups = false) : ISceneBuilder
{
    public const string Name = "Demo";

    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 BottomLeft = new(0, 0);
    private static readonly Vector2 TopCenter = new(0.5f, 1);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 MiddleLeft = new(0, 0.5f);
    private static readonly Vector2 MiddleRight = new(1, 0.5f);

    private static readonly Color Ink = Ui.Hex("#f4efe4");
    private static readonly Color Muted = Ui.Hex("#9fb3ad");
    private static readonly Color Gold = Ui.Hex("#ffcf5a");
    private static readonly Color Card = Ui.Hex("#0b1a1fe0");

    private static readonly (string Name, int Score)[] Players =
    [
        ("سارا محمدی", 9840), ("Arash_K", 9415), ("علی رضایی", 9120), ("Mina", 8870), ("نگار", 8655),
        ("Reza.Pro", 8410), ("حسین کریمی", 8190), ("Parisa", 7955), ("مهدی ۷۷", 7730), ("Kian", 7515),
        ("زهرا", 7300), ("Omid_Star", 7085), ("امیرحسین", 6890), ("Shadi", 6675), ("پویا", 6460),
        ("Nima", 6245), ("فاطمه", 6030), ("Babak", 5815), ("رضا", 5600), ("Ladan", 5385),
        ("سینا", 5170), ("Yasmin", 4955), ("محمد", 4740), ("Dariush", 4525), ("الهام", 4310),
        ("Kaveh", 4095), ("نازنین", 3880), ("Farhad", 3665), ("آرمان", 3450), ("Leila", 3235),
    ];

    public void Build(Scene scene)
    {
        var art = new DemoArt();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var menu = canvas.AddComponent<DemoMenu>();

        Ui.Image(Ui.Fill("Background", canvas), art.Background, Color.White);
        BuildBoard(canvas, art);
        BuildTopBar(canvas, art);
        BuildBanner(canvas, art);
        BuildTitle(canvas);
        BuildMenu(canvas, art, menu);
        BuildLeaderboard(canvas, art);
        BuildSettings(canvas, art, menu);
        DemoPopups.Build(canvas, art, menu, showPopups);
        menu.Burst = BuildBurst(canvas, art);
    }

    private static void BuildBoard(GameObject canvas, DemoArt art)
    {
        var board = Ui.At("Board", canvas, Middle, new Vector2(40, -60), new Vector2(880, 560));
        board.Transform.LocalRotation = -7f;
        Ui.Image(board, art.Board, new Color(1, 1, 1, 0.42f));
    }

    private static void BuildTopBar(GameObject canvas, DemoArt art)
    {
        var bar = Ui.At("TopBar", canvas, TopCenter, new Vector2(0, -24), new Vector2(-48, 112));
        bar.Transform.AnchorMin = TopLeft;
        bar.Transform.AnchorMax = TopRight;
        Ui.Image(bar, art.Panel, Card);
        Ui.Image(Ui.At("Avatar", bar, MiddleLeft, new Vector2(20, 0), new Vector2(84, 84)), art.Avatar, Color.White);
        Ui.Label(Ui.At("Name", bar, MiddleLeft, new Vector2(124, 16), new Vector2(420, 44)), "Player 2048", FontFace.Bold, 34, Ink);
        Ui.Label(Ui.At("Level", bar, MiddleLeft, new Vector2(124, -22), new Vector2(420, 36)), "Level 12 · 340 / 500 XP", FontFace.Regular, 24, Muted);

        var coins = Ui.At("Coins", bar, MiddleRight, new Vector2(-24, 0), new Vector2(460, 72));
        Ui.Image(coins, art.Pill, Ui.Hex("#00000066"));
        Ui.Image(Ui.At("Icon", coins, MiddleRight, new Vector2(-6, 0), new Vector2(60, 60)), art.Coin, Color.White);
        var score = Ui.At("Score", coins, Middle, new Vector2(-30, 0), new Vector2(380, 56));
        Ui.Label(score, "امتیاز شما: ۱۲۵۰ سکه", FontFace.Bold, 30, Gold, HorizontalAlignment.Right);
    }

    private static void BuildBanner(GameObject canvas, DemoArt art)
    {
        var banner = Ui.At("DailyBanner", canvas, TopCenter, new Vector2(0, -196), new Vector2(470, 84), Middle);
        Ui.Image(Ui.At("Glow", banner, Middle, Vector2.Zero, new Vector2(620, 220)), art.Glow, Ui.Hex("#ffd16644"));
        Ui.Image(Ui.Fill("Body", banner), art.Button, Ui.Hex("#f2a93b"));
        Ui.Label(Ui.Fill("Text", banner, 10), "جایزه روزانه آماده است!", FontFace.Bold, 30, Ui.Hex("#3a2306"), HorizontalAlignment.Center);

        var animator = banner.AddComponent<Animator>();
        var controller = new AnimatorController("Banner");
        var bob = new AnimationClip("Bob") { Loop = true }
            .AnchoredPosition("", new Keyframe<Vector2>(0, new Vector2(0, -196), Interpolation.EaseInOut),
                new Keyframe<Vector2>(1.2f, new Vector2(0, -184), Interpolation.EaseInOut),
                new Keyframe<Vector2>(2.4f, new Vector2(0, -196)))
            .Scale("Glow", new Keyframe<Vector2>(0, new Vector2(0.9f, 0.9f), Interpolation.EaseInOut),
                new Keyframe<Vector2>(1.2f, new Vector2(1.1f, 1.1f), Interpolation.EaseInOut),
                new Keyframe<Vector2>(2.4f, new Vector2(0.9f, 0.9f)));
        controller.DefaultState = controller.AddState("Bob", bob);
        animator.Controller = controller;
    }

    private static void BuildTitle(GameObject canvas)
    {
        Ui.Label(Ui.At("Title", canvas, TopLeft, new Vector2(96, -170), new Vector2(620, 110)), "تخته نرد آنلاین", FontFace.Bold, 84, Ink, HorizontalAlignment.Right);
        Ui.Label(Ui.At("Subtitle", canvas, TopLeft, new Vector2(96, -274), new Vector2(620, 44)), "ONLINE BACKGAMMON", FontFace.Bold, 30, Gold, HorizontalAlignment.Right);
    }

    private static void BuildMenu(GameObject canvas, DemoArt art, DemoMenu menu)
    {
        var column = Ui.At("Menu", canvas, TopLeft, new Vector2(96, -346), new Vector2(620, 440));
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = false;
        menu.Add(MenuButton(column, art, "PlayOnline", Ui.Hex("#3fb36b"), art.Die, 140, "بازی آنلاین", "Play online"), "در جستجوی حریف…");
        menu.Add(MenuButton(column, art, "PlayFriends", Ui.Hex("#3d7fd9"), art.Avatar, 116, "بازی با دوستان", "Play with friends"), "دعوت برای ۳ دوست فرستاده شد");
        menu.Add(MenuButton(column, art, "Store", Ui.Hex("#e0a532"), art.Coin, 116, "فروشگاه", "Store"), "فروشگاه به زودی باز می‌شود");
        var status = Ui.Item("Status", column, preferredHeight: 48);
        menu.Status = Ui.Label(status, "یکی از گزینه‌ها را انتخاب کنید", FontFace.Regular, 28, Muted, HorizontalAlignment.Right);
    }

    private static Button MenuButton(GameObject parent, DemoArt art, string name, Color color, Sprite icon, float height, string title, string subtitle)
    {
        var obj = Ui.Item(name, parent, preferredHeight: height);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = Ui.Image(obj, art.Button, color, raycast: true);
        var iconSize = height * 0.56f;
        Ui.Image(Ui.At("Icon", obj, MiddleRight, new Vector2(-30, 3), new Vector2(iconSize, iconSize)), icon, Color.White);
        var text = Ui.Fill("Text", obj);
        text.Transform.OffsetMin = new Vector2(32, 12);
        text.Transform.OffsetMax = new Vector2(-(iconSize + 56), -8);
        var top = Ui.At("Title", text, TopRight, Vector2.Zero, new Vector2(440, height * 0.46f));
        Ui.Label(top, title, FontFace.Bold, height * 0.3f, Color.White, HorizontalAlignment.Right, VerticalAlignment.Bottom);
        var bottom = Ui.At("Subtitle", text, new Vector2(1, 0), Vector2.Zero, new Vector2(440, height * 0.34f));
        Ui.Label(bottom, subtitle, FontFace.Regular, height * 0.22f, new Color(1, 1, 1, 0.78f), HorizontalAlignment.Right, VerticalAlignment.Top);
        return button;
    }

    private static void BuildLeaderboard(GameObject canvas, DemoArt art)
    {
        var panel = Ui.At("Leaderboard", canvas, TopRight, new Vector2(-96, -160), new Vector2(620, 810));
        Ui.Image(panel, art.Panel, Card);
        Ui.Label(Ui.At("Header", panel, TopRight, new Vector2(-32, -22), new Vector2(400, 54)), "برترین بازیکنان", FontFace.Bold, 40, Ink, HorizontalAlignment.Right);
        Ui.Label(Ui.At("Week", panel, TopLeft, new Vector2(32, -30), new Vector2(200, 40)), "This week", FontFace.Regular, 26, Muted);

        var view = Ui.Fill("Scroll", panel, 20);
        view.Transform.OffsetMax = new Vector2(-20, -100);
        var viewport = Ui.Fill("Viewport", view);
        Ui.Image(viewport, null, Color.Clear, raycast: true);
        var content = Ui.At("Content", viewport, TopCenter, Vector2.Zero, new Vector2(580, 0));
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.SizeDelta = Vector2.Zero;
        var rows = content.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 8;
        rows.ChildControlWidth = true;
        rows.ChildControlHeight = true;
        rows.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < Players.Length; i++) LeaderboardRow(content, art, i + 1, Players[i].Name, Players[i].Score);

        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;
        scroll.ScrollSensitivity = 64;
    }

    private static void LeaderboardRow(GameObject list, DemoArt art, int rank, string name, int score)
    {
        var row = Ui.Item($"Row{rank}", list, preferredHeight: 66);
        Ui.Image(row, art.Row, rank % 2 == 1 ? Ui.Hex("#ffffff16") : Ui.Hex("#ffffff0b"));
        var badge = Ui.At("Rank", row, MiddleRight, new Vector2(-12, 0), new Vector2(46, 46));
        Ui.Image(badge, art.Knob, rank switch { 1 => Gold, 2 => Ui.Hex("#d6dde4"), 3 => Ui.Hex("#d99a5b"), _ => Ui.Hex("#ffffff30") });
        Ui.Label(Ui.Fill("Number", badge), rank.ToString(System.Globalization.CultureInfo.InvariantCulture), FontFace.Bold, 24,
            rank <= 3 ? Ui.Hex("#2a1c08") : Ink, HorizontalAlignment.Center, digits: DigitStyle.Persian);
        Ui.Label(Ui.At("Name", row, MiddleRight, new Vector2(-72, 0), new Vector2(300, 48)), name, FontFace.Regular, 28, Ink, HorizontalAlignment.Right);
        Ui.Image(Ui.At("Coin", row, MiddleLeft, new Vector2(14, 0), new Vector2(34, 34)), art.Coin, Color.White);
        Ui.Label(Ui.At("Score", row, MiddleLeft, new Vector2(56, 0), new Vector2(150, 48)), score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture).Replace(',', '٬'),
            FontFace.Bold, 26, Gold, digits: DigitStyle.Persian);
    }

    private static ParticleSystem BuildBurst(GameObject canvas, DemoArt art)
    {
        var burst = Ui.At("Burst", canvas, BottomLeft, Vector2.Zero, new Vector2(10, 10), Middle).AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.PlayOnAwake = false;
        burst.Duration = 0.2f;
        burst.RateOverTime = 0;
        burst.AddBurst(0, 48);
        burst.StartLifetime = new ParticleRange(0.5f, 1.1f);
        burst.StartSpeed = new ParticleRange(260, 720);
        burst.StartSize = new ParticleRange(12, 34);
        burst.SpreadAngle = 180;
        burst.ShapeRadius = 40;
        burst.Gravity = new Vector2(0, -900);
        burst.Sprite = art.Glow;
        burst.StartColor = Gold;
        burst.SimulationSpace = ParticleSimulationSpace.World;
        burst.AlphaOverLifetime = AnimationCurve.Float(new Keyframe<float>(0, 1), new Keyframe<float>(0.6f, 0.9f), new Keyframe<float>(1, 0));
        burst.SizeOverLifetime = AnimationCurve.Float(new Keyframe<float>(0, 0.6f), new Keyframe<float>(0.2f, 1), new Keyframe<float>(1, 0.4f));
        return burst;
    }

    private static void BuildSettings(GameObject canvas, DemoArt art, DemoMenu menu)
    {
        var card = Ui.At("Settings", canvas, BottomLeft, new Vector2(96, 40), new Vector2(1088, 150));
        Ui.Image(card, art.Panel, Card);

        var field = Ui.At("Nickname", card, MiddleLeft, new Vector2(28, 0), new Vector2(400, 76));
        var input = field.AddComponent<InputField>();
        input.TargetGraphic = Ui.Image(field, art.Row, Ui.Hex("#ffffff1c"), raycast: true);
        var area = Ui.Fill("TextArea", field, 18);
        area.AddComponent<RectMask>();
        input.Placeholder = Ui.Label(Ui.Fill("Placeholder", area), "نام مستعار شما", FontFace.Regular, 28, Muted, HorizontalAlignment.Right);
        var typed = Ui.Label(Ui.Fill("Text", area), string.Empty, FontFace.Regular, 28, Ink, HorizontalAlignment.Right);
        typed.Style = typed.Style with { BestFitMinSize = 0 };
        input.TextComponent = typed;
        input.CharacterLimit = 20;
        input.CaretColor = Gold;

        var toggleRoot = Ui.At("Music", card, MiddleLeft, new Vector2(464, 0), new Vector2(250, 76));
        var track = Ui.At("Track", toggleRoot, MiddleLeft, Vector2.Zero, new Vector2(96, 50));
        var trackImage = Ui.Image(track, art.Pill, Ui.Hex("#ffffff26"), raycast: true);
        var on = Ui.Image(Ui.Fill("On", track), art.Pill, Ui.Hex("#3fb36b"));
        var knob = Ui.At("Knob", track, MiddleLeft, new Vector2(50, 0), new Vector2(50, 50));
        Ui.Image(knob, art.Knob, Color.White);
        Ui.Label(Ui.At("Label", toggleRoot, MiddleRight, Vector2.Zero, new Vector2(136, 60)), "موسیقی", FontFace.Regular, 30, Ink, HorizontalAlignment.Right);
        var toggle = track.AddComponent<Toggle>();
        toggle.TargetGraphic = trackImage;
        toggle.Graphic = on;
        toggle.IsOn = true;
        menu.BindToggle(toggle, knob.Transform);

        var volume = Ui.At("Volume", card, MiddleRight, new Vector2(-32, 0), new Vector2(300, 80));
        var caption = Ui.Label(Ui.At("Label", volume, TopRight, Vector2.Zero, new Vector2(300, 34)), string.Empty, FontFace.Regular, 26, Ink,
            HorizontalAlignment.Right, digits: DigitStyle.Persian);
        var rail = Ui.At("Track", volume, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(276, 16));
        Ui.Image(rail, art.Pill, Ui.Hex("#ffffff26"), raycast: true);
        var fillArea = Ui.Fill("FillArea", rail);
        var fill = Ui.Fill("Fill", fillArea);
        Ui.Image(fill, art.Pill, Gold);
        var handleArea = Ui.Fill("HandleArea", rail);
        var handle = Ui.At("Handle", handleArea, MiddleLeft, Vector2.Zero, new Vector2(48, 48), Middle);
        var slider = rail.AddComponent<Slider>();
        slider.TargetGraphic = Ui.Image(handle, art.Knob, Color.White, raycast: true);
        slider.FillRect = fill.Transform;
        slider.HandleRect = handle.Transform;
        slider.MinValue = 0;
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        menu.BindVolume(slider, caption);
        slider.Value = 75;
    }
}
