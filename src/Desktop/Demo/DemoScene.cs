/*
 * Assembles one full screen out of game objects, with fixed texts, balances and names in place of
 * live data. Build registers the sprites, creates the event system and the canvas, and then adds
 * the screen's parts in turn; the popups, board, leaderboard and settings come from their own
 * builders. A single DemoMenu on the canvas links the controls to the status line and the particle
 * burst. Positions are derived from a few shared column constants, so the parts move together when
 * one of those changes.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Particles;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Scenes;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Demo;

/// <summary>
/// A main-menu style screen on the game's own art that exercises the toolkit: Persian and English text,
/// buttons, a scrolling list, an input field, a toggle, a slider, an animated banner, particle bursts and
/// a board from the art catalogue with its checkers and dice.
/// </summary>
/// <param name="showPopups">Opens the demo message box and toast as soon as the scene is up.</param>
internal sealed class DemoScene(bool showPopups = false) : ISceneBuilder
{
    public const string Name = "Demo";

    // Three columns over the 1920x1080 reference: the menu, the board, the leaderboard with the settings.
    private const float Margin = 48;
    /// <summary>
    /// The space between neighbouring columns, counted twice in CentreWidth.
    /// </summary>
    private const float Gap = 36;
    private const float SideWidth = 520;
    private const float RightWidth = 480;
    /// <summary>
    /// The distance from the top to the side columns. The top bar ends at 16 + 128 = 144, so 24
    /// units stay free under it.
    /// </summary>
    private const float ColumnTop = 168;

    public void Build(Scene scene)
    {
        // Must come first, since everything below fetches its pictures through DemoSprites.Get.
        DemoSprites.EnsureRegistered();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<WindowFit>();
        // Created before the controls because they register their listeners on it; its label and
        // burst are filled in later.
        var menu = canvas.AddComponent<DemoMenu>();

        UiFactory.Image(UiFactory.Fill("Background", canvas), DemoSprites.Get(SpritePaths.Background), Color.White);
        BuildTopBar(canvas);
        BuildTitle(canvas);
        BuildMenu(canvas, menu);
        // The row ends 136 above the bottom edge, which is 944 from the top at the reference
        // height; the menu column ends at 928.
        DemoPopups.Build(UiFactory.At("Popups", canvas, UiFactory.BottomLeft, new Vector2(Margin, 36), new Vector2(SideWidth, 100)), menu, showPopups);
        BuildBanner(canvas);
        // Returns at once with the waiting panel; the board's pictures appear later without
        // holding up the rest of the scene.
        DemoBoard.Build(canvas, UiFactory.TopCenter, new Vector2(CentreX, -BoardTop), CentreWidth, RemoteArtCatalogue.Default);
        BuildTablePlate(canvas);
        DemoLeaderboard.Build(UiFactory.At("Leaderboard", canvas, UiFactory.TopRight, new Vector2(-Margin, -ColumnTop), new Vector2(RightWidth, 560)));
        // Anchored to the bottom, while the leaderboard hangs from the top. At a height of 1080
        // the one ends at 728 and the other begins at 756.
        DemoSettings.Build(UiFactory.At("Settings", canvas, UiFactory.BottomRight, new Vector2(-Margin, 24), new Vector2(RightWidth, 300)), menu);
        // Assigned after the buttons were wired, which works because DemoMenu reads it on each
        // click.
        menu.Burst = BuildBurst(canvas);
    }

    /// <summary>
    /// What the side columns leave over: 1920 - 96 - 520 - 480 - 72 = 752 at the reference width.
    /// </summary>
    private static float CentreWidth => 1920 - 2 * Margin - SideWidth - RightWidth - 2 * Gap;

    /// <summary>
    /// The distance from the top to the board; the banner's body ends at 310 when at rest, so 60
    /// units stay free for its glow.
    /// </summary>
    private const float BoardTop = 370;

    /// <summary>
    /// The offset of the middle column from the screen's centre. The left side takes 568 and the
    /// right 528, so the centre shifts right by (568 - 528) / 2 = 20.
    /// </summary>
    private static float CentreX => (Margin + SideWidth - (Margin + RightWidth)) / 2;

    private static void BuildTopBar(GameObject canvas)
    {
        // With the anchors stretched across the top, the negative width is an inset: 36 on each
        // side, which makes the bar 12 wider than the columns at either end.
        var bar = UiFactory.At("TopBar", canvas, UiFactory.TopCenter, new Vector2(0, -16), new Vector2(-2 * (Margin - 12), 128));
        bar.Transform.AnchorMin = UiFactory.TopLeft;
        bar.Transform.AnchorMax = UiFactory.TopRight;
        UiFactory.Image(bar, DemoSprites.Get(SpritePaths.PanelDark), Color.White);
        UiFactory.Image(UiFactory.At("Avatar", bar, UiFactory.MiddleLeft, new Vector2(30, 0), new Vector2(92, 92)), DemoSprites.Get(SpritePaths.Avatar(3)), Color.White);
        UiFactory.Label(UiFactory.At("Name", bar, UiFactory.MiddleLeft, new Vector2(140, 18), new Vector2(420, 46)), TypeSizes.Heading, DemoLook.Cream, FontFace.Bold, HorizontalAlignment.Left, wrap: false, shrinkToFit: true, text: "Player 2048");

        var level = UiFactory.At("Level", bar, UiFactory.MiddleLeft, new Vector2(136, -24), new Vector2(44, 44));
        UiFactory.Image(level, DemoSprites.Get(SpritePaths.LevelBadge), Color.White);
        UiFactory.Label(UiFactory.Fill("Number", level), TypeSizes.Badge * 0.8f, DemoLook.Ink, FontFace.Bold, HorizontalAlignment.Center, wrap: false, shrinkToFit: true, text: "12");
        var xp = UiFactory.At("Experience", bar, UiFactory.MiddleLeft, new Vector2(188, -24), new Vector2(200, 24));
        UiFactory.Image(xp, DemoSprites.Get(SpritePaths.SliderTrack), Color.White);
        var gained = UiFactory.Fill("Fill", xp);
        // The fill's right anchor is the share of points gained, 340 / 500 = 0.68 of the track.
        // The caption below repeats the same numbers as text, so change both together.
        gained.Transform.AnchorMax = new Vector2(340f / 500, 1);
        UiFactory.Image(gained, DemoSprites.Get(SpritePaths.SliderFill), Color.White);
        UiFactory.Label(UiFactory.At("Points", bar, UiFactory.MiddleLeft, new Vector2(400, -24), new Vector2(220, 36)), TypeSizes.Caption, DemoLook.CreamSoft, FontFace.Regular, HorizontalAlignment.Left, wrap: false, shrinkToFit: true, text: "340 / 500 XP");

        Currency(bar, "Coins", new Vector2(-44, 0), SpritePaths.Coin, "۱٬۲۵۰ سکه", 300);
        // The coin pill covers 44 to 344 from the right, so starting the gems at 376 leaves room
        // for their icon, which juts out to the right by 14.
        Currency(bar, "Gems", new Vector2(-376, 0), SpritePaths.Gem, "۴۸", 180);
    }

    /// <summary>A wooden pill holding a currency icon and its amount, the way the game shows a balance.</summary>
    private static void Currency(GameObject bar, string name, Vector2 position, string icon, string amount, float width)
    {
        var pill = UiFactory.At(name, bar, UiFactory.MiddleRight, position, new Vector2(width, 60));
        UiFactory.Image(pill, DemoSprites.Get(SpritePaths.SliderTrack), Color.White);
        // The icon is taller than its pill, 76 against 60, and overhangs the right end by 14 on
        // purpose of the layout: it covers the last 62 units inside the pill.
        UiFactory.Image(UiFactory.At("Icon", pill, UiFactory.MiddleRight, new Vector2(14, 2), new Vector2(76, 76)), DemoSprites.Get(icon), Color.White);
        var text = UiFactory.Fill("Amount", pill);
        text.Transform.OffsetMin = new Vector2(20, 0);
        // Keeps the amount 10 units clear of the icon's left edge at 62.
        text.Transform.OffsetMax = new Vector2(-72, 0);
        UiFactory.Label(text, TypeSizes.Body, DemoLook.GoldLight, FontFace.Bold, HorizontalAlignment.Right, wrap: false, shrinkToFit: true, text: amount);
    }

    private static void BuildTitle(GameObject canvas)
    {
        // The title spans 192 to 342 from the top, and the menu column starts at 368.
        var title = UiFactory.At("Title", canvas, UiFactory.TopLeft, new Vector2(Margin, -ColumnTop - 24), new Vector2(SideWidth, 150));
        UiFactory.Image(UiFactory.At("Logo", title, UiFactory.MiddleLeft, Vector2.Zero, new Vector2(150, 150)), DemoSprites.Get(SpritePaths.Logo), Color.White);
        UiFactory.Label(UiFactory.At("Name", title, UiFactory.TopRight, new Vector2(0, -8), new Vector2(SideWidth - 170, 96)), TypeSizes.Display, DemoLook.Cream, FontFace.Bold, HorizontalAlignment.Right, wrap: false, shrinkToFit: true, text: "تخته نرد آنلاین");
        UiFactory.Label(UiFactory.At("Subtitle", title, UiFactory.BottomRight, new Vector2(0, 10), new Vector2(SideWidth - 170, 40)), TypeSizes.Caption, DemoLook.Gold, FontFace.Bold, HorizontalAlignment.Right, wrap: false, shrinkToFit: true, text: "ONLINE BACKGAMMON");
    }

    private static void BuildMenu(GameObject canvas, DemoMenu menu)
    {
        // The contents need 164 + 140 + 140 + 52 plus three gaps of 16, which is 544 of the 560
        // available; another button would not fit.
        var column = UiFactory.At("Menu", canvas, UiFactory.TopLeft, new Vector2(Margin, -ColumnTop - 200), new Vector2(SideWidth, 560));
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        // The items keep their preferred heights, and the spare space stays at the end of the
        // column.
        layout.ChildForceExpandHeight = false;
        menu.Add(MenuButton(column, "PlayOnline", ButtonTone.Green, SpritePaths.Dice(6), 164, "بازی آنلاین", "Play online"), "در جستجوی حریف…");
        menu.Add(MenuButton(column, "PlayFriends", ButtonTone.Neutral, SpritePaths.Avatar(7), 140, "بازی با دوستان", "Play with friends"), "دعوت برای ۳ دوست فرستاده شد");
        menu.Add(MenuButton(column, "Store", ButtonTone.Yellow, SpritePaths.CoinPack(3), 140, "فروشگاه", "Store"), "فروشگاه به زودی باز می‌شود");
        var status = UiFactory.Item("Status", column, preferredHeight: 52);
        // This label is where button clicks, the message box and its dismissal report, so DemoMenu
        // has to receive it.
        menu.Status = UiFactory.Label(status, TypeSizes.Body, DemoLook.CreamSoft, FontFace.Regular, HorizontalAlignment.Right, wrap: false, shrinkToFit: true, text: "یکی از گزینه‌ها را انتخاب کنید");
    }

    private static Button MenuButton(GameObject parent, string name, ButtonTone tone, string icon, float height, string title, string subtitle)
    {
        var obj = UiFactory.Item(name, parent, preferredHeight: height);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = UiFactory.Image(obj, DemoSprites.Get(SpritePaths.Button(tone)), Color.White, raycast: true);
        // The icon scales with the button: about 102 for a height of 164 and 87 for 140.
        var iconSize = height * 0.62f;
        UiFactory.Image(UiFactory.At("Icon", obj, UiFactory.MiddleRight, new Vector2(-34, 4), new Vector2(iconSize, iconSize)), DemoSprites.Get(icon), Color.White);
        var ink = DemoLook.ButtonLabel(tone);
        var text = UiFactory.Fill("Text", obj);
        text.Transform.OffsetMin = new Vector2(36, 20);
        // The icon and its margin take iconSize + 34 from the right, so an inset of iconSize + 60
        // leaves 26 units between it and the text.
        text.Transform.OffsetMax = new Vector2(-(iconSize + 60), -14);
        // The title stands on the middle line by its bottom edge and the subtitle hangs from it by
        // its top edge, so the two lines stay together whatever the button's height.
        UiFactory.Label(UiFactory.At("Title", text, UiFactory.MiddleRight, new Vector2(0, -2), new Vector2(400, 52), UiFactory.BottomRight), TypeSizes.Button, ink, FontFace.Bold, HorizontalAlignment.Right, VerticalAlignment.Bottom, wrap: false, shrinkToFit: true, text: title);
        UiFactory.Label(UiFactory.At("Subtitle", text, UiFactory.MiddleRight, new Vector2(0, -4), new Vector2(400, 36), UiFactory.TopRight), TypeSizes.Caption, ink with { A = 0.8f }, FontFace.Regular, HorizontalAlignment.Right, VerticalAlignment.Top, wrap: false, shrinkToFit: true, text: subtitle);
        return button;
    }

    private static void BuildBanner(GameObject canvas)
    {
        // The resting height is shared by the placement and the animation, which must agree or the
        // banner would jump when the clip starts.
        const float y = -ColumnTop - 94;
        var banner = UiFactory.At("DailyBanner", canvas, UiFactory.TopCenter, new Vector2(CentreX, y), new Vector2(500, 96), UiFactory.Middle);
        // Larger than the banner's body and added before it, as a faint golden halo. The clip
        // below addresses it by the name "Glow", so rename both together.
        UiFactory.Image(UiFactory.At("Glow", banner, UiFactory.Middle, Vector2.Zero, new Vector2(640, 240)), DemoSprites.Get(SpritePaths.Glow), DemoLook.GoldLight with { A = 0.3f });
        UiFactory.Image(UiFactory.Fill("Body", banner), DemoSprites.Get(SpritePaths.PopupHeader), Color.White);
        var text = UiFactory.Fill("Text", banner, 16);
        text.Transform.OffsetMin = new Vector2(24, 20);
        UiFactory.Label(text, TypeSizes.Body, DemoLook.Ink, FontFace.Bold, HorizontalAlignment.Center, wrap: false, shrinkToFit: true, text: "جایزه روزانه آماده است!");

        var animator = banner.AddComponent<Animator>();
        var controller = new AnimatorController("Banner");
        // The position track sets both coordinates, so its keys repeat CentreX; leaving it out
        // would pull the banner to the screen's centre. The first and last keys of both tracks are
        // equal, so the 2.4 second loop closes without a jump, with the banner 10 units higher and
        // the glow largest halfway through.
        var bob = new AnimationClip("Bob") { Loop = true }
            .AnchoredPosition("", new Keyframe<Vector2>(0, new Vector2(CentreX, y), Interpolation.EaseInOut),
                new Keyframe<Vector2>(1.2f, new Vector2(CentreX, y + 10), Interpolation.EaseInOut),
                new Keyframe<Vector2>(2.4f, new Vector2(CentreX, y)))
            .Scale("Glow", new Keyframe<Vector2>(0, new Vector2(0.9f, 0.9f), Interpolation.EaseInOut),
                new Keyframe<Vector2>(1.2f, new Vector2(1.1f, 1.1f), Interpolation.EaseInOut),
                new Keyframe<Vector2>(2.4f, new Vector2(0.9f, 0.9f)));
        // A single default state, so the motion runs with no transitions or triggers to set.
        controller.DefaultState = controller.AddState("Bob", bob);
        animator.Controller = controller;
    }

    /// <summary>The table's name and stake under the board, as the lobby labels a board.</summary>
    private static void BuildTablePlate(GameObject canvas)
    {
        // Follows the board's lower edge, using the same width and aspect as DemoBoard.Build, plus
        // a gap of 24.
        var top = BoardTop + CentreWidth / BoardGeometry.Aspect + 24;
        var plate = UiFactory.At("Table", canvas, UiFactory.TopCenter, new Vector2(CentreX, -top), new Vector2(460, 84));
        UiFactory.Image(plate, DemoSprites.Get(SpritePaths.PanelDark), Color.White);
        UiFactory.Label(UiFactory.At("Name", plate, UiFactory.MiddleRight, new Vector2(-36, 0), new Vector2(200, 52)), TypeSizes.Body, DemoLook.Cream, FontFace.Bold, HorizontalAlignment.Right, wrap: false, shrinkToFit: true, text: "میز برنزی");
        UiFactory.Image(UiFactory.At("Coin", plate, UiFactory.MiddleLeft, new Vector2(30, 2), new Vector2(52, 52)), DemoSprites.Get(SpritePaths.Coin), Color.White);
        UiFactory.Label(UiFactory.At("Stake", plate, UiFactory.MiddleLeft, new Vector2(90, 0), new Vector2(150, 52)), TypeSizes.Body, DemoLook.GoldLight, FontFace.Bold, HorizontalAlignment.Left, wrap: false, shrinkToFit: true, text: "۵۰۰ سکه");
    }

    private static ParticleSystem BuildBurst(GameObject canvas)
    {
        // The starting position hardly matters, because DemoMenu moves the system to the clicked
        // button before each play.
        var burst = UiFactory.At("Burst", canvas, UiFactory.BottomLeft, Vector2.Zero, new Vector2(10, 10), UiFactory.Middle).AddComponent<ParticleSystem>();
        burst.Looping = false;
        // Together with looping off, this keeps the system still until a click calls Play.
        burst.PlayOnAwake = false;
        burst.Duration = 0.2f;
        burst.RateOverTime = 0;
        // With a rate of 0, these 48 particles at time 0 are all that one play emits.
        burst.AddBurst(0, 48);
        burst.StartLifetime = new ParticleRange(0.5f, 1.1f);
        burst.StartSpeed = new ParticleRange(260, 720);
        burst.StartSize = new ParticleRange(14, 38);
        burst.SpreadAngle = 180;
        burst.ShapeRadius = 40;
        // Pulls the sparks back down: one launched straight up at 720 peaks after 0.8 seconds, 288
        // units higher, which is within the longest lifetime of 1.1.
        burst.Gravity = new Vector2(0, -900);
        burst.Sprite = DemoSprites.Get(SpritePaths.Spark);
        burst.StartColor = DemoLook.GoldLight;
        // World space lets sparks already in flight finish their paths when the system jumps to
        // another button.
        burst.SimulationSpace = ParticleSimulationSpace.World;
        // Nearly opaque for the first 60% of a spark's life, then fading to nothing, so none
        // vanishes abruptly.
        burst.AlphaOverLifetime = AnimationCurve.Float(new Keyframe<float>(0, 1), new Keyframe<float>(0.6f, 0.9f), new Keyframe<float>(1, 0));
        // Sparks swell from 60% to full size in the first fifth of their life and then shrink to
        // 40%.
        burst.SizeOverLifetime = AnimationCurve.Float(new Keyframe<float>(0, 0.6f), new Keyframe<float>(0.2f, 1), new Keyframe<float>(1, 0.4f));
        return burst;
    }
}
