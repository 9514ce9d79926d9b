using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Demo;

/// <summary>Terse construction of UI objects for the scene builder.</summary>
internal static class Ui
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 TopCenter = new(0.5f, 1);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 MiddleLeft = new(0, 0.5f);
    public static readonly Vector2 MiddleRight = new(1, 0.5f);

    /// <summary>An object placed by one anchor point in its parent: pivot at the anchor, offset and size in canvas units.</summary>
    public static GameObject At(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        UiFactory.At(name, parent, anchor, position, size, pivot);

    /// <summary>An object filling its parent, less a margin on every side.</summary>
    public static GameObject Fill(string name, GameObject parent, float margin = 0)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.StretchToParent();
        obj.Transform.OffsetMin = new Vector2(margin, margin);
        obj.Transform.OffsetMax = new Vector2(-margin, -margin);
        return obj;
    }

    /// <summary>An object stretched over a box of its parent given in fractions of the parent's size.</summary>
    public static GameObject Box(string name, GameObject parent, Rect fractions)
    {
        var obj = new GameObject(name, parent);
        var t = obj.Transform;
        t.AnchorMin = fractions.Min;
        t.AnchorMax = fractions.Max;
        t.Pivot = Middle;
        t.AnchoredPosition = Vector2.Zero;
        t.SizeDelta = Vector2.Zero;
        return obj;
    }

    /// <summary>An object sized by the layout group of its parent.</summary>
    public static GameObject Item(string name, GameObject parent, float preferredWidth = -1, float preferredHeight = -1) =>
        UiFactory.Item(name, parent, preferredWidth, preferredHeight);

    public static Image Image(GameObject obj, Sprite? sprite, Color color, bool raycast = false) =>
        UiFactory.Image(obj, sprite, color, raycast);

    public static Label Label(GameObject obj, string text, FontFace face, float size, Color color,
        HorizontalAlignment horizontal = HorizontalAlignment.Left, VerticalAlignment vertical = VerticalAlignment.Middle,
        DigitStyle digits = DigitStyle.Western)
    {
        var label = obj.AddComponent<Label>();
        label.Style = new TextStyle(face, size, horizontal, vertical, Wrap: false, Digits: digits, BestFitMinSize: size * 0.6f);
        label.Text = text;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    public static Color Hex(string html) =>
        Color.TryParseHtml(html, out var color) ? color : throw new ArgumentException($"Not a colour: {html}", nameof(html));
}
