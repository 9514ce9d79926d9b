using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.UI;

/// <summary>Draws the UI of a world: one frame, every canvas by sorting order, back to front.</summary>
public static class UiRenderer
{
    /// <summary>
    /// Fits the canvases to the screen, runs pending layout, then draws between <see cref="IRenderer.Begin"/>
    /// and <see cref="IRenderer.End"/>.
    /// </summary>
    public static void Render(World world, IRenderer renderer, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(renderer);
        var ui = UiWorld.For(world);
        // Settled once already in the Layout phase; end-of-frame work and the host's size may have changed
        // things since, and a settled layout costs only its change checks.
        ui.Settle(screenWidth, screenHeight);
        renderer.Begin(screenWidth, screenHeight);
        try
        {
            var canvases = ui.SortedCanvases;
            for (var i = 0; i < canvases.Count; i++) CanvasWalker.Draw(canvases[i], renderer);
        }
        finally
        {
            renderer.End();
        }
    }
}
