/*
 * Checks the demo board from waiting to finished, both when its pictures can be painted and when
 * they cannot. Painting runs on a worker in real time while the world moves only when stepped, so
 * each test first waits for the pictures to end and then steps frames for the board to react. The
 * first test uses the board in the loaded scene, the second builds its own with an empty
 * catalogue.
 */
using Backgammon.Content.Art;
using Backgammon.Desktop.Demo;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Tests.Demo;

/// <summary>The demo's board waits behind a spinner while a worker paints it, then shows the opening position.</summary>
public sealed class DemoBoardTests : IDisposable
{
    private const double Frame = 1.0 / 60;
    /// <summary>
    /// Real time, not world time; it only bounds the wait.
    /// </summary>
    private static readonly TimeSpan PaintLimit = TimeSpan.FromSeconds(60);

    private readonly DemoWorld _demo = new();
    private readonly GameObject _board;

    public DemoBoardTests()
    {
        _demo.World.Application.ScreenSize = new Vector2(1920, 1080);
        _demo.World.SceneManager.Register(DemoScene.Name, static () => new DemoScene());
        _demo.World.SceneManager.LoadScene(DemoScene.Name);
        _board = _demo.World.SceneManager.ActiveScene.RootObjects.Single(o => o.Name == "Canvas").Find("Board")!;
    }

    public void Dispose() => _demo.Dispose();

    [Fact]
    public void The_painted_board_fades_in_with_the_opening_checkers_and_dice_over_the_spinner()
    {
        var board = _board.GetComponent<DemoBoard>()!;
        _demo.World.Step(Frame);
        Assert.Equal(!board.Pictures.IsCompleted, _board.Find("Waiting")!.ActiveInHierarchy);

        Assert.True(SpinWait.SpinUntil(() => board.Pictures.IsCompleted, PaintLimit), "The board was not painted in time.");
        // Half a second of world time, enough for the board to take the pictures and complete its
        // fade.
        _demo.World.Step(Frame, 30);

        Assert.False(_board.Find("Waiting")!.ActiveSelf);
        var picture = _board.Find("Picture")!;
        Assert.Equal(1f, picture.GetComponent<CanvasGroup>()!.Alpha);
        var image = picture.GetComponent<Image>()!;
        Assert.Equal((RemoteArtCatalogue.BoardWidth, RemoteArtCatalogue.BoardHeight), ((int)image.Sprite!.Size.X, (int)image.Sprite.Size.Y));

        // Brings the layout up to date before any world rectangle is read.
        Canvas.ForceUpdateCanvases();
        var frame = _board.Transform.WorldRect;
        var checkers = picture.Find("Checkers")!.Children;
        Assert.Equal(30, checkers.Count);
        // Grouping by sprite shows that exactly two pictures are in use, one for each side's
        // fifteen checkers.
        Assert.Equal([15, 15], checkers.GroupBy(c => c.GetComponent<Image>()!.Sprite).Select(g => g.Count()));
        Assert.All(checkers, c => Assert.True(frame.Contains(c.Transform.WorldRect.Center)));

        var dice = new[] { picture.Find("DieOne")!, picture.Find("DieTwo")! };
        // The sprite name carries the face, so this pins the opening roll as 6 and 5, in that
        // order.
        Assert.Equal([$"{DemoBoard.DiceSkin} dice 6", $"{DemoBoard.DiceSkin} dice 5"], dice.Select(d => d.GetComponent<Image>()!.Sprite!.Name));
        Assert.All(dice, d => Assert.True(frame.Contains(d.Transform.WorldRect.Center)));
    }

    [Fact]
    public void A_board_the_catalogue_cannot_paint_says_so_in_place_of_the_spinner()
    {
        var canvas = new GameObject("Other");
        canvas.AddComponent<Canvas>();
        // With no entries there is nothing to paint the board from, which forces the failure path.
        var empty = new RemoteArtCatalogue([], [], []);
        var board = DemoBoard.Build(canvas, Vector2.Half, Vector2.Zero, 700, empty);
        _demo.World.Step(Frame);

        // Only the end of the work matters here, whether or not it produced pictures.
        Assert.True(SpinWait.SpinUntil(() => board.Pictures.IsCompleted, PaintLimit), "The board's painting did not end.");
        _demo.World.Step(Frame, 2);

        var waiting = board.GameObject.Find("Waiting")!;
        // The waiting panel stays because it also holds the message; only its spinner is hidden.
        Assert.True(waiting.ActiveInHierarchy);
        Assert.False(waiting.Find("Spinner")!.ActiveSelf);
        Assert.Equal("تخته نمایش داده نشد", waiting.Find("Text")!.GetComponent<Label>()!.Text);
        Assert.False(board.GameObject.Find("Picture")!.ActiveSelf);
    }
}
