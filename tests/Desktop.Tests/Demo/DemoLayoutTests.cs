/*
 * Loads the demo scene at several window shapes, from wide to upright, and checks that each panel
 * directly under the canvas lies within the window. The screen size is set before the scene loads,
 * and the layout is forced before rectangles are read.
 */
using Backgammon.Desktop.Demo;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Tests.Demo;

/// <summary>The demo keeps every panel inside the window whatever its shape.</summary>
public sealed class DemoLayoutTests : IDisposable
{
    private const double Frame = 1.0 / 60;
    private readonly DemoWorld _demo = new();

    public void Dispose() => _demo.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 1280)]
    public void Every_panel_stays_inside_the_window(int width, int height)
    {
        _demo.World.Application.ScreenSize = new Vector2(width, height);
        _demo.World.SceneManager.Register(DemoScene.Name, static () => new DemoScene());
        _demo.World.SceneManager.LoadScene(DemoScene.Name);
        _demo.World.Step(Frame, 2);
        Canvas.ForceUpdateCanvases();

        var canvas = _demo.World.SceneManager.ActiveScene.RootObjects.Single(o => o.Name == "Canvas");
        // Half a pixel of tolerance on each side: a 1280 wide window accepts X from -0.5 to
        // 1280.5.
        var screen = new Rect(-0.5f, -0.5f, width + 1, height + 1);
        // These two are not panels, so they may reach past the edges.
        foreach (var part in canvas.Children.Where(c => c.Name is not ("Background" or "Burst")))
        {
            var rect = part.Transform.WorldRect;
            Assert.True(screen.Contains(rect.Min) && screen.Contains(rect.Max - new Vector2(0.01f, 0.01f)),
                $"{part.Name} at {rect} leaves the {width}x{height} window.");
        }
    }
}
