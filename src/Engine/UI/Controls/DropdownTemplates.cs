/*
 * Builds the object trees that Dropdown.CreateList falls back on when ListTemplate or ItemTemplate
 * is unset. BuildList supplies the ScrollRect whose Content parents the rows; BuildItem then runs
 * once per option and supplies the DropdownItem that Bind fills. Only the insides are laid out
 * here, since the dropdown sizes and places the list, content and rows afterwards.
 */
using Backgammon.Engine.Text;

namespace Backgammon.Engine.UI;

/// <summary>The plain list and row a <see cref="Dropdown"/> opens when it has no templates of its own.</summary>
internal static class DropdownTemplates
{
    /// <summary>
    /// PlaceList adds the list's height beyond its viewport to the rows' height, so this inset
    /// counts twice: six rows of 30 need 6 * 30 + 8 = 188.
    /// </summary>
    private const float Padding = 4f;
    private static readonly Color ListColor = new(0.97f, 0.97f, 0.97f);
    private static readonly Color CheckColor = new(0.2f, 0.45f, 0.85f);

    /// <summary>A panel holding a vertical scroll view whose viewport clips the rows.</summary>
    public static GameObject BuildList(GameObject parent)
    {
        var list = new GameObject("Dropdown List", parent);
        list.AddComponent<Image>().Color = ListColor;

        var viewport = new GameObject("Viewport", list);
        viewport.Transform.StretchToParent();
        viewport.Transform.OffsetMin = new Vector2(Padding, Padding);
        viewport.Transform.OffsetMax = new Vector2(-Padding, -Padding);
        viewport.AddComponent<RectMask>();

        var content = new GameObject("Content", viewport);
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.Viewport = viewport.Transform;
        // CreateList parents the rows to this object; with no Content it would use the list's
        // root, outside the viewport's mask.
        scroll.Content = content.Transform;
        return list;
    }

    /// <summary>
    /// A row with a highlight, a mark for the current choice, the option's sprite when <paramref name="withImage"/>,
    /// and the option's text in the caption's style.
    /// </summary>
    public static GameObject BuildItem(GameObject parent, Label? caption, bool withImage)
    {
        var row = new GameObject("Item", parent);
        var background = row.AddComponent<Image>();
        background.Color = ListColor;
        var item = row.AddComponent<DropdownItem>();
        item.TargetGraphic = background;

        var check = new GameObject("Checkmark", row);
        check.Transform.AnchorMin = new Vector2(0, 0.5f);
        check.Transform.AnchorMax = new Vector2(0, 0.5f);
        check.Transform.SizeDelta = new Vector2(8, 8);
        check.Transform.AnchoredPosition = new Vector2(12, 0);
        var mark = check.AddComponent<Image>();
        mark.Color = CheckColor;
        // Lets the pointer reach the row's background, as for the icon and label below.
        mark.RaycastTarget = false;
        item.Checkmark = mark;

        var textLeft = 24f;
        // CreateList passes the same flag for each row, true once one option has a sprite, so
        // texts line up even on rows without one. The icon spans 24 to 56, and text starts 8
        // further on, at 64.
        if (withImage)
        {
            var icon = new GameObject("Image", row);
            icon.Transform.AnchorMin = Vector2.Zero;
            icon.Transform.AnchorMax = new Vector2(0, 1);
            icon.Transform.Pivot = new Vector2(0, 0.5f);
            icon.Transform.OffsetMin = new Vector2(24, 4);
            icon.Transform.OffsetMax = new Vector2(56, -4);
            var image = icon.AddComponent<Image>();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            item.Image = image;
            textLeft = 64f;
        }

        var textObject = new GameObject("Text", row);
        textObject.Transform.StretchToParent();
        textObject.Transform.OffsetMin = new Vector2(textLeft, 0);
        textObject.Transform.OffsetMax = new Vector2(-8, 0);
        var label = textObject.AddComponent<Label>();
        if (caption is not null)
        {
            // The with expression leaves the caption's own style unchanged; wrapping is off
            // because the row's height is fixed.
            label.Style = caption.Style with { Vertical = VerticalAlignment.Middle, Wrap = false };
            label.Color = caption.Color;
        }

        label.RaycastTarget = false;
        item.Text = label;
        return row;
    }
}
