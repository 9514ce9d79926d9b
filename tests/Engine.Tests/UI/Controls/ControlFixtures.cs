using Backgammon.Engine.Input;
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI.Controls;

/// <summary>Builders and pointer gestures shared by the control tests.</summary>
internal static class ControlFixtures
{
    public const double Frame = 1.0 / 60.0;

    /// <summary>
    /// A scroll view at (x, y) of the given size whose viewport takes pointers, with content pinned by its top-left
    /// corner to the viewport's top-left, so it starts at the left (horizontal 0) and top (vertical 1).
    /// </summary>
    public static ScrollRect ScrollView(GameObject parent, string name, float x, float y, Vector2 size, Vector2 contentSize) =>
        ScrollView<ScrollRect>(parent, name, x, y, size, contentSize);

    public static T ScrollView<T>(GameObject parent, string name, float x, float y, Vector2 size, Vector2 contentSize)
        where T : ScrollRect, new()
    {
        var root = UiFixture.Box(name, parent, x, y, size.X, size.Y);
        var viewport = new GameObject("Viewport", root);
        viewport.Transform.StretchToParent();
        viewport.AddComponent<Image>();
        var content = new GameObject("Content", viewport);
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(0, 1);
        content.Transform.Pivot = new Vector2(0, 1);
        content.Transform.SizeDelta = contentSize;
        var scroll = root.AddComponent<T>();
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;
        return scroll;
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in equal steps a frame apart, and optionally releases.</summary>
    public static void Drag(UiFixture ui, Vector2 from, Vector2 to, int steps = 4, bool release = true)
    {
        ui.Move(from.X, from.Y);
        ui.Press(from.X, from.Y);
        ui.Step(Frame);
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            ui.Move(p.X, p.Y);
            ui.Step(Frame);
        }

        if (!release) return;
        ui.Release(to.X, to.Y);
        ui.Step(Frame);
    }

    public static void Tap(UiFixture ui, Key key)
    {
        InputSystem.KeyPressed(key);
        ui.Step(Frame);
        InputSystem.KeyReleased(key);
        ui.Step(Frame);
    }
}
