using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.UI;

/// <summary>Draws an input field's selection boxes and caret, behind its text and clipped with it.</summary>
internal sealed class InputCaretGraphic : Component, ICanvasDrawable
{
    private static readonly Rect FullUv = new(0, 0, 1, 1);

    /// <summary>Selection boxes in this object's local space.</summary>
    public List<Rect> SelectionBoxes { get; } = new();

    public Color SelectionColor { get; set; }

    /// <summary>The caret in local space, or null while hidden.</summary>
    public Rect? Caret { get; set; }

    public Color CaretColor { get; set; }

    public void Draw(in DrawContext context)
    {
        foreach (var box in SelectionBoxes) context.DrawLocalRect(Transform, box, Texture.White, FullUv, SelectionColor);
        if (Caret is { } caret) context.DrawLocalRect(Transform, caret, Texture.White, FullUv, CaretColor);
    }
}
