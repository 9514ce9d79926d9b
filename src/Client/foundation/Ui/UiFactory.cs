using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Ui;

/// <summary>Terse construction of the UI objects the game's templates and screens are made of.</summary>
public static class UiFactory
{
    public static readonly Vector2 Middle = Vector2.Half;

    /// <summary>An object placed by one anchor point in its parent, the pivot at the anchor unless given.</summary>
    public static GameObject At(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new GameObject(name, parent);
        var t = obj.Transform;
        t.AnchorMin = anchor;
        t.AnchorMax = anchor;
        t.Pivot = pivot ?? anchor;
        t.AnchoredPosition = position;
        t.SizeDelta = size;
        return obj;
    }

    /// <summary>An object filling its parent.</summary>
    public static GameObject Fill(string name, GameObject parent)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.StretchToParent();
        return obj;
    }

    /// <summary>An object sized by its parent's layout group.</summary>
    public static GameObject Item(string name, GameObject parent, float preferredWidth = -1, float preferredHeight = -1)
    {
        var obj = new GameObject(name, parent);
        var element = obj.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        return obj;
    }

    public static Image Image(GameObject obj, Sprite? sprite, Color color, bool raycast = false)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite is not null && !sprite.Border.IsEmpty ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A label that shapes right-to-left text; what it shows is never read as markup.</summary>
    public static Label Label(GameObject obj, float size, Color color, FontFace face = FontFace.Regular,
        HorizontalAlignment horizontal = HorizontalAlignment.Center, VerticalAlignment vertical = VerticalAlignment.Middle)
    {
        var label = obj.AddComponent<Label>();
        label.Style = new TextStyle(face, size, horizontal, vertical, Wrap: true, Digits: TextServices.Digits);
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A root canvas of its own, drawn at the given sorting order over the 1920x1080 reference.</summary>
    public static Canvas Canvas(GameObject obj, int sortingOrder)
    {
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        obj.AddComponent<CanvasScaler>();
        return canvas;
    }
}
