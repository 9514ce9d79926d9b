using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Demo;

/// <summary>
/// Keeps the whole 16:9 layout inside any window: a wider window scales by its height, a taller one by
/// its width, so a resized window shows more margin rather than clipping a column.
/// </summary>
internal sealed class WindowFit : Component
{
    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        var scaler = GameObject.GetComponent<CanvasScaler>();
        var screen = World.Current.Application.ScreenSize;
        if (scaler is null || screen.X <= 0 || screen.Y <= 0) return;
        var reference = scaler.ReferenceResolution;
        scaler.MatchWidthOrHeight = screen.X * reference.Y >= screen.Y * reference.X ? 1 : 0;
    }
}
