using Backgammon.Engine;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>Fits its rectangle inside the screen's safe area, the larger inset on both sides so it stays centred.</summary>
public sealed class SafeArea : Component
{
    protected override void Start()
    {
        var app = World.Current.Application;
        var (a, b) = Insets(app.SafeArea, app.ScreenSize);
        Transform.AnchorMin = new Vector2(a, b);
        Transform.AnchorMax = new Vector2(1 - a, 1 - b);
    }

    /// <summary>The horizontal and vertical inset as fractions of the screen; none for an empty safe area.</summary>
    public static (float Horizontal, float Vertical) Insets(Rect safe, Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0 || safe.Width <= 0 || safe.Height <= 0) return (0, 0);
        var a = Math.Max(safe.X / screen.X, 1 - (safe.X + safe.Width) / screen.X);
        var b = Math.Max(safe.Y / screen.Y, 1 - (safe.Y + safe.Height) / screen.Y);
        return (Math.Clamp(a, 0f, 0.5f), Math.Clamp(b, 0f, 0.5f));
    }
}
