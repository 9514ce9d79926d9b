/*
 * Covers the board preview popup, from filling and showing it to closing it by play, close button
 * or back key, and the pedestal that shows a board's colour and entrance. The constructor builds
 * one hidden popup and records each close as a flag, true for play and false for the other ways.
 * Tests call FillData before Show, then let the fake assets deliver or fail the demo picture to
 * follow the spinner and the release of the picture. The mirror test builds popups of its own, one
 * per language, and compares their rectangles.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.MainScene.BoardPreview;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Matches;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using ConfiguredBoard = Backgammon.Content.Configurations.Boards.Board;

namespace Backgammon.Client.Tests.MainScene;

[Collection(EngineCollection.Name)]
public sealed class BoardPreviewTests : IDisposable
{
    private const string DemoKey = "Silver/board_demo";

    /// <summary>
    /// The amounts differ from one another, so a text that shows the wrong field is caught. The
    /// colour's full alpha lets the pedestal test see that the lights keep theirs.
    /// </summary>
    private static readonly ConfiguredBoard Silver = new()
    {
        Name = "Silver", Coin = 500, MaxCoin = 900, Time = 25, Color = new Color(0.8f, 0.6f, 0.2f, 1),
    };

    private readonly LobbyWorld _lobby = new();
    private readonly BoardPreviewPopup _preview;
    /// <summary>
    /// Holds one entry per close, so comparing the whole list also catches a close reported twice.
    /// </summary>
    private readonly List<bool> _closes = new();

    public BoardPreviewTests()
    {
        _lobby.Profile(level: 5, coins: 1000);
        _preview = BoardPreviewPopupBuilder.Build();
        _preview.OnBoardPreviewClosed += _closes.Add;
        _lobby.Frame();
    }

    public void Dispose() => _lobby.Dispose();

    private GameObject Picture => _preview.BoardPreviewImg!.GameObject;

    private GameObject Spinner => _preview.CircularProgressBarObj!;

    [Fact]
    public void The_preview_shows_the_board_and_its_demo_picture_once_it_arrives()
    {
        _preview.FillData(Silver);
        _preview.Show();
        _lobby.Frame();

        Assert.Equal("BOARD_TITLE_SILVER", _preview.TitleText!.Text);
        Assert.Equal("BOARD_PREVIEW_COINS_AMOUNT|500", _preview.CoinConstraintText!.Text);
        Assert.Equal("BOARD_PREVIEW_COINS_AMOUNT|900", _preview.MaxCoinConstraintText!.Text);
        Assert.Equal("BOARD_PREVIEW_LEGAL_TIME_SECONDS|25", _preview.LegalTimeText!.Text);
        // Until the picture arrives the spinner stands in its place; delivery swaps the two.
        Assert.True(Spinner.ActiveSelf);
        Assert.False(Picture.ActiveSelf);

        var picture = FakeAssets.Picture("demo", 640, 416);
        _lobby.Assets.Succeed(DemoKey, picture);

        Assert.False(Spinner.ActiveSelf);
        Assert.True(Picture.ActiveSelf);
        Assert.Same(picture, _preview.BoardPreviewImg!.Sprite);
    }

    [Fact]
    public void Closed_before_its_picture_arrives_the_preview_gives_it_back_on_arrival_and_never_shows_it()
    {
        _preview.FillData(Silver);
        _preview.Show();
        // Closed while the request is still running, so there is no picture yet to give back.
        _preview.OnCloseBtnClicked();

        _lobby.Assets.Succeed(DemoKey, FakeAssets.Picture("demo", 640, 416));

        // The late picture is released as soon as it arrives and never reaches the image, as the
        // popup no longer has a board to show it for.
        Assert.Equal([DemoKey], _lobby.Assets.Released);
        Assert.Null(_preview.BoardPreviewImg!.Sprite);
        Assert.Equal([false], _closes);
        Assert.Null(_preview.Board);
    }

    [Fact]
    public void Opened_again_the_preview_waits_on_its_spinner_for_the_new_picture()
    {
        _preview.FillData(Silver);
        _preview.Show();
        _lobby.Assets.Succeed(DemoKey, FakeAssets.Picture("demo", 640, 416));
        _preview.OnCloseBtnClicked();
        // Here the picture had arrived, so closing releases it straight away.
        Assert.Equal([DemoKey], _lobby.Assets.Released);

        _preview.FillData(Silver);
        _preview.Show();

        // The first picture has been given back, so the reopened popup must not show it while the
        // new request runs.
        Assert.True(Spinner.ActiveSelf);
        Assert.False(Picture.ActiveSelf);
    }

    [Fact]
    public void A_demo_picture_that_fails_leaves_the_spinner_turning_and_play_still_works()
    {
        _preview.FillData(Silver);
        _preview.Show();

        // The spinner keeps turning after a failure, and play must not depend on the picture.
        // Nothing was loaded, so closing releases nothing.
        _lobby.Assets.Fail<Sprite>(DemoKey, new InvalidOperationException("gone"));
        _preview.OnPlayBtnClicked();

        Assert.True(Spinner.ActiveSelf);
        Assert.Equal([true], _closes);
        Assert.False(_preview.GameObject.ActiveSelf);
        Assert.Empty(_lobby.Assets.Released);
    }

    [Fact]
    public void The_back_key_closes_the_preview_only_while_it_is_shown()
    {
        _preview.FillData(Silver);
        _preview.Show();
        _lobby.Frame();
        // While shown, the preview is the last handler in the list, and the back key pressed next
        // goes to it. Closing takes it off the list again.
        Assert.Same(_preview, AndroidBackKeyManager.Instance!.Handlers[^1]);

        _lobby.Screen.PressBack();

        Assert.Equal([false], _closes);
        Assert.False(_preview.GameObject.ActiveSelf);
        Assert.DoesNotContain(_preview, AndroidBackKeyManager.Instance.Handlers);
    }

    [Fact]
    public void In_the_teaching_match_the_amounts_are_dashes_the_hand_points_at_play_and_play_hides_it()
    {
        // Set after the popup was built but before it is filled, so the teaching match has to be
        // read at filling or showing, not at building.
        _lobby.Tutorial.TutorialData = new TutorialData { Suggested = true, EducationalGame = true };

        _preview.FillData(Silver);
        _preview.Show();
        _lobby.Frames(3);

        Assert.Equal("-", _preview.CoinConstraintText!.Text);
        Assert.Equal("-", _preview.MaxCoinConstraintText!.Text);
        var hand = _lobby.Tutorial.Hand;
        Assert.True(hand.GameObject.ActiveSelf);
        // The hand sits on the play button in its normal scale, unlike on the carousel, where it
        // is reversed.
        Assert.Equal(_preview.PlayBtnHolderTransform!.Position, hand.Transform.Position);
        Assert.Equal(hand.NormalScale, hand.Transform.LocalScale);

        _preview.OnPlayBtnClicked();

        // Play takes the hand away too, so it does not stay on screen once the popup is gone.
        Assert.False(hand.GameObject.ActiveSelf);
        Assert.Equal([true], _closes);
    }

    [Fact]
    public void Right_to_left_the_preview_is_the_left_to_right_one_mirrored_with_every_detail_row_beside_the_picture()
    {
        var english = LaidOut("en");
        var persian = LaidOut("fa");

        var rows = Rows.Select(row => english[row]).ToList();
        Assert.All(rows, row => Assert.True(row.Height > 60 && row.Width > 300, $"a detail row is only {row.Size}"));
        // Y is the lower edge and grows upwards, so each row's bottom must be at or above the top
        // of the next.
        Assert.True(rows[0].Y >= rows[1].YMax && rows[1].Y >= rows[2].YMax, "the rows stand one under the other");
        Assert.All(rows, row => Assert.True(row.X >= english["Demo"].XMax, "the rows stand beside the picture"));
        Assert.All(Rows, row => Assert.True(english[row + "/Icon"].XMax <= english[row + "/Texts"].X, "the icon leads its row"));

        // Both windows must share this centre line, since the mirror check below reflects around
        // it.
        var centre = english["Window"].Center.X;
        Assert.Equal(centre, persian["Window"].Center.X, 0.5f);
        foreach (var (part, rect) in english)
        {
            var mirrored = persian[part];
            // Reflection turns a right edge into a left one. Around a centre of 500, a part from
            // 100 to 300 must start at 2 * 500 - 300 = 700; height, width and Y stay the same.
            // Half a unit is allowed for rounding.
            Assert.True(Math.Abs(mirrored.X - (2 * centre - rect.XMax)) < 0.5f && Math.Abs(mirrored.Y - rect.Y) < 0.5f
                && Math.Abs(mirrored.Width - rect.Width) < 0.5f && Math.Abs(mirrored.Height - rect.Height) < 0.5f,
                $"{part}: {mirrored} is not the mirror of {rect}");
        }
    }

    private static readonly string[] Rows = ["Body/Details/Entrance", "Body/Details/Prize", "Body/Details/TurnTime"];

    /// <summary>The world rectangles of the popup's parts, built and shown in a language.</summary>
    private Dictionary<string, Rect> LaidOut(string language)
    {
        // The language is set before the popup is built, so that its texts and row directions are
        // made for it.
        Singleton<Backgammon.Client.Localization.LocalizationManager>.Instance!.SetLanguage(language, selectedByPlayer: false);
        var preview = BoardPreviewPopupBuilder.Build();
        preview.FillData(Silver);
        preview.Show();
        // Ten frames pass before measuring, so the rectangles are not read from a popup that has
        // just appeared.
        _lobby.Frames(10);
        var window = preview.GameObject.Find("Window")!;
        var parts = new Dictionary<string, Rect> { ["Window"] = window.Transform.WorldRect, ["Demo"] = window.Find("Body/Demo")!.Transform.WorldRect };
        foreach (var row in Rows)
        {
            parts[row] = window.Find(row)!.Transform.WorldRect;
            parts[row + "/Icon"] = window.Find(row + "/Icon")!.Transform.WorldRect;
            parts[row + "/Texts"] = window.Find(row + "/Texts")!.Transform.WorldRect;
        }
        // Removes this popup before the next language is laid out, with a frame for the removal to
        // take effect.
        GameObject.Destroy(preview.GameObject);
        _lobby.Frame();
        return parts;
    }

    /// <summary>
    /// Ignoring the entrance coin hides the pile of coins and puts the tutorial title where the
    /// amount would stand.
    /// </summary>
    [Theory]
    [InlineData(false, true, "BOARD_ENTRANCE_COIN_AMOUNT|500")]
    [InlineData(true, false, "TUTORIAL_TITLE")]
    public void The_pedestal_takes_the_board_colour_under_its_own_alphas_and_shows_the_entrance_or_the_tutorial(
        bool ignoreEntranceCoin, bool pileShown, string text)
    {
        var pedestal = PedestalBuilder.Build(_lobby.Canvas, Vector2.Half, Vector2.Zero);
        // Recorded before the board's colour is applied. That colour has alpha 1, so copying it
        // whole would change any light that is partly transparent.
        var alphas = pedestal.LightImages.Select(light => light.Color.A).ToList();
        var animator = pedestal.GetComponent<Backgammon.Engine.Animation.Animator>()!;

        pedestal.ShowData(Silver, ignoreEntranceCoin);

        Assert.Equal(alphas, pedestal.LightImages.Select(light => light.Color.A));
        Assert.All(pedestal.LightImages, light => Assert.Equal((0.8f, 0.6f, 0.2f), (light.Color.R, light.Color.G, light.Color.B)));
        Assert.Equal(pileShown, pedestal.CoinsObj!.ActiveSelf);
        Assert.Equal(text, pedestal.CoinConstraintText!.Text);
        Assert.True(animator.GetBool(Pedestal.GlowFlag) && animator.GetBool(Pedestal.CoinFlag));

        pedestal.Clear();

        // Clearing switches off both animation flags but leaves the last text in place.
        Assert.False(animator.GetBool(Pedestal.GlowFlag) || animator.GetBool(Pedestal.CoinFlag));
        Assert.Equal(text, pedestal.CoinConstraintText.Text);
    }
}
