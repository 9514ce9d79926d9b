using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Ui;

/// <summary>
/// The one construction kit of the UI objects every screen, popup and template is made of: placed and
/// stretched objects, images, labels, buttons and canvases over the 1920x1080 reference.
/// </summary>
public static class UiFactory
{
    public static readonly Vector2 Middle = Vector2.Half;
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 TopCenter = new(0.5f, 1);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 BottomCenter = new(0.5f, 0);
    public static readonly Vector2 MiddleLeft = new(0, 0.5f);
    public static readonly Vector2 MiddleRight = new(1, 0.5f);

    /// <summary>Smallest size a shrinking label goes down to, as a share of its own size.</summary>
    private const float ShrinkLimit = 0.6f;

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

    /// <summary>An object filling its parent, less a margin on every side.</summary>
    public static GameObject Fill(string name, GameObject parent, float margin = 0)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.StretchToParent();
        if (margin != 0)
        {
            obj.Transform.OffsetMin = new Vector2(margin, margin);
            obj.Transform.OffsetMax = new Vector2(-margin, -margin);
        }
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

    /// <summary>An object sized by its parent's layout group.</summary>
    public static GameObject Item(string name, GameObject parent, float preferredWidth = -1, float preferredHeight = -1)
    {
        var obj = new GameObject(name, parent);
        var element = obj.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        return obj;
    }

    /// <summary>Lays the children of <paramref name="obj"/> out side by side at their own sizes, centred as a group.</summary>
    public static HorizontalLayoutGroup CentredRow(GameObject obj, float spacing, bool reverse)
    {
        var row = obj.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ReverseArrangement = reverse;
        return row;
    }

    /// <summary>
    /// A component whose fields are set before it wakes: the object is held inactive while <paramref name="wire"/>
    /// runs, so the component's first enabling already finds what it shows.
    /// </summary>
    public static T Wired<T>(GameObject obj, Action<T> wire) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(wire);
        var wasActive = obj.ActiveSelf;
        obj.SetActive(false);
        var component = obj.AddComponent<T>();
        wire(component);
        obj.SetActive(wasActive);
        return component;
    }

    /// <summary>An image; a sprite with borders is drawn nine-sliced, none draws the plain colour.</summary>
    public static Image Image(GameObject obj, Sprite? sprite, Color color, bool raycast = false)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite is not null && !sprite.Border.IsEmpty ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>
    /// A label that shapes right-to-left text; what it shows is never read as markup. A shrinking label gets
    /// smaller, down to 60 % of its size, rather than spill out of its box; the digits follow the language
    /// unless given.
    /// </summary>
    public static Label Label(GameObject obj, float size, Color color, FontFace face = FontFace.Regular,
        HorizontalAlignment horizontal = HorizontalAlignment.Center, VerticalAlignment vertical = VerticalAlignment.Middle,
        bool wrap = true, bool shrinkToFit = false, DigitStyle? digits = null, string text = "")
    {
        var label = obj.AddComponent<Label>();
        label.Style = new TextStyle(face, size, horizontal, vertical, Wrap: wrap, Digits: digits ?? TextServices.Digits,
            BestFitMinSize: shrinkToFit ? size * ShrinkLimit : 0);
        label.Text = text;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>The one-line bold text of a button, filling the given holder.</summary>
    public static Label ButtonLabel(GameObject holder) =>
        Label(Fill("Text", holder), Look.ButtonSize, Look.ButtonText, FontFace.Bold, wrap: false, shrinkToFit: true);

    /// <summary>A button with a face sprite and a one-line text label.</summary>
    public static Button TextButton(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? face,
        out Label label)
    {
        var obj = At(name, parent, anchor, position, size);
        var image = Image(obj, face, Color.White, raycast: true);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = image;
        label = ButtonLabel(obj);
        return button;
    }

    /// <summary>A one-line text field on the input frame; its text and placeholder stand inside a clipped margin.</summary>
    public static InputField InputField(GameObject obj, float size, string placeholder, HorizontalAlignment horizontal = HorizontalAlignment.Right)
    {
        var field = obj.AddComponent<InputField>();
        field.TargetGraphic = Image(obj, Look.InputField, Color.White, raycast: true);
        var area = Fill("TextArea", obj, 18);
        area.AddComponent<RectMask>();
        field.Placeholder = Label(Fill("Placeholder", area), size, Look.InkSoft with { A = 0.7f }, FontFace.Regular, horizontal, wrap: false,
            shrinkToFit: true, text: placeholder);
        var typed = Label(Fill("Text", area), size, Look.Ink, FontFace.Regular, horizontal, wrap: false);
        field.TextComponent = typed;
        field.CaretColor = Look.Ink;
        return field;
    }

    /// <summary>A turning spinner of the given size in the middle of its parent, for a wait of unknown length.</summary>
    public static GameObject Spinner(GameObject parent, float size)
    {
        var spinner = At("Spinner", parent, Middle, Vector2.Zero, new Vector2(size, size));
        Image(spinner, Look.Spinner, Color.White);
        spinner.AddComponent<Spinner>();
        return spinner;
    }

    /// <summary>A gold ribbon carrying a one-line bold title, set in from the ribbon's ends and lip.</summary>
    public static Label Ribbon(GameObject ribbon, float size)
    {
        Image(ribbon, Look.Header, Color.White);
        var title = Fill("Title", ribbon);
        title.Transform.OffsetMin = new Vector2(30, 22);
        title.Transform.OffsetMax = new Vector2(-30, -12);
        return Label(title, size, Look.Ink, FontFace.Bold, wrap: false, shrinkToFit: true);
    }

    /// <summary>
    /// A canvas of its own, drawn at the given sorting order over the 1920x1080 reference: at the root, or nested
    /// in a screen whose popup it is, where it still keeps its own place in the order.
    /// </summary>
    public static Canvas Canvas(GameObject obj, int sortingOrder)
    {
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.OverrideSorting = true;
        obj.AddComponent<CanvasScaler>();
        return canvas;
    }
}
