namespace Backgammon.Engine.UI;

/// <summary>Finds the topmost raycast target under a screen point across every canvas of the world.</summary>
internal static class Raycaster
{
    public static RaycastResult Raycast(UiWorld ui, Vector2 screenPoint)
    {
        var canvases = ui.SortedCanvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var hit = CanvasWalker.Raycast(canvas, screenPoint);
            if (hit is not null) return new RaycastResult(hit, screenPoint);
        }
        return new RaycastResult(null, screenPoint);
    }
}
