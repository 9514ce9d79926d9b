using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Scenes;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Demo;

/// <summary>
/// A main-menu style screen that exercises the toolkit: Persian and English text, buttons, a scrolling list,
/// an input field, a toggle, a slider, an animated banner and particle bursts. Stands in until the real
/// start-up scenes are wired.
/// </summary>
internal sealed class DemoScene : ISceneBuilder
{
    public const string Name = "Demo";

    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 BottomLeft = new(0, 0);
    private static readonly Vector2 BottomCenter = new(0.5f, 0);
    private static readonly Vector2 TopCenter = new(0.5f, 1);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public void Build(Scene scene)
    {
        var art = new DemoArt();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();

        Ui.Image(Ui.Fill("Background", canvas), art.Background.Texture is { } ? art.Background : null, Color.White);
        BuildBoard(canvas, art);
        BuildTopBar(canvas, art);
        BuildBanner(canvas, art);
        BuildMenu(canvas, art);
        BuildLeaderboard(canvas, art);
        BuildSettings(canvas, art);
    }

    private static void BuildBoard(GameObject canvas, DemoArt art)
    {
        var board = Ui.At("Board", canvas, Middle, new Vector2(-40, -10), new Vector2(880, 560));
        board.Transform.LocalRotation = -7f;
        var image = Ui.Image(board, art.Board, new Color(1, 1, 1, 0.55f));
        image.PreserveAspect = true;
    }

    private static void BuildTopBar(GameObject canvas, DemoArt art)
    {
        var bar = Ui.At("TopBar", canvas, TopCenter, new Vector2(0, -24), new Vector2(1872, 112));
        Ui.Image(bar, art.Panel, Ui.Hex("#0b1a1fd9"));
        var avatar = Ui.At("Avatar", bar, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(84, 84));
        Ui.Image(avatar, art.Avatar, Color.White);
        var coins = Ui.At("Coins", bar, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(300, 72));
        Ui.Image(coins, art.Pill, Ui.Hex("#00000066"));
        var coin = Ui.At("Icon", coins, new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(60, 60));
        Ui.Image(coin, art.Coin, Color.White);
    }

    private static void BuildBanner(GameObject canvas, DemoArt art)
    {
        var banner = Ui.At("DailyBanner", canvas, TopCenter, new Vector2(0, -170), new Vector2(520, 84), new Vector2(0.5f, 0.5f));
        var glow = Ui.At("Glow", banner, Middle, Vector2.Zero, new Vector2(640, 200));
        Ui.Image(glow, art.Glow, Ui.Hex("#ffd16655"));
        Ui.Image(Ui.Fill("Body", banner), art.Button, Ui.Hex("#f2a93b"));

        var animator = banner.AddComponent<Animator>();
        var controller = new AnimatorController("Banner");
        var bob = new AnimationClip("Bob") { Loop = true }
            .AnchoredPosition("", new Keyframe<Vector2>(0, new Vector2(0, -170), Interpolation.EaseInOut),
                new Keyframe<Vector2>(1.2f, new Vector2(0, -160), Interpolation.EaseInOut),
                new Keyframe<Vector2>(2.4f, new Vector2(0, -170)))
            .Scale("Glow", new Keyframe<Vector2>(0, new Vector2(0.9f, 0.9f), Interpolation.EaseInOut),
                new Keyframe<Vector2>(1.2f, new Vector2(1.08f, 1.08f), Interpolation.EaseInOut),
                new Keyframe<Vector2>(2.4f, new Vector2(0.9f, 0.9f)));
        controller.DefaultState = controller.AddState("Bob", bob);
        animator.Controller = controller;
    }

    private static void BuildMenu(GameObject canvas, DemoArt art)
    {
        var menu = Ui.At("Menu", canvas, TopLeft, new Vector2(96, -300), new Vector2(560, 560));
        var column = menu.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 26;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        MenuButton(menu, art, "PlayOnline", Ui.Hex("#3fb36b"), art.Die, 132);
        MenuButton(menu, art, "PlayFriends", Ui.Hex("#3d7fd9"), art.Avatar, 110);
        MenuButton(menu, art, "Store", Ui.Hex("#e0a532"), art.Coin, 110);
    }

    private static Button MenuButton(GameObject parent, DemoArt art, string name, Color color, Engine.Rendering.Sprite icon, float height)
    {
        var obj = Ui.Item(name, parent, preferredHeight: height);
        var image = Ui.Image(obj, art.Button, color, raycast: true);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = image;
        var iconObj = Ui.At("Icon", obj, new Vector2(1, 0.5f), new Vector2(-28, 2), new Vector2(height * 0.56f, height * 0.56f));
        Ui.Image(iconObj, icon, Color.White);
        return button;
    }

    private static void BuildLeaderboard(GameObject canvas, DemoArt art)
    {
        var panel = Ui.At("Leaderboard", canvas, TopRight, new Vector2(-96, -170), new Vector2(600, 790));
        Ui.Image(panel, art.Panel, Ui.Hex("#0b1a1fe6"));
        var list = Ui.Fill("List", panel, 24);
        list.Transform.OffsetMax = new Vector2(-24, -104);
        var rows = list.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 10;
        rows.ChildControlWidth = true;
        rows.ChildControlHeight = true;
        rows.ChildForceExpandHeight = false;
        for (var i = 0; i < 9; i++)
        {
            var row = Ui.Item($"Row{i}", list, preferredHeight: 64);
            Ui.Image(row, art.Row, i % 2 == 0 ? Ui.Hex("#ffffff14") : Ui.Hex("#ffffff0a"));
        }
    }

    private static void BuildSettings(GameObject canvas, DemoArt art)
    {
        var card = Ui.At("Settings", canvas, BottomLeft, new Vector2(96, 48), new Vector2(1104, 150));
        Ui.Image(card, art.Panel, Ui.Hex("#0b1a1fd9"));
        var field = Ui.At("Nickname", card, new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(420, 72));
        Ui.Image(field, art.Row, Ui.Hex("#ffffff1f"), raycast: true);
        var track = Ui.At("MusicToggle", card, new Vector2(0, 0.5f), new Vector2(500, 0), new Vector2(96, 48));
        Ui.Image(track, art.Pill, Ui.Hex("#3fb36b"), raycast: true);
        var slider = Ui.At("Volume", card, new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(340, 20));
        Ui.Image(slider, art.Pill, Ui.Hex("#ffffff26"));
    }
}
