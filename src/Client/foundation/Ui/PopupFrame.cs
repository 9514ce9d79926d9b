using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Content.Art;
using Backgammon.Engine.Text;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Ui;

/// <summary>The parts every modal popup is built on.</summary>
internal sealed record PopupParts(GameObject Root, Canvas Canvas, Button Background, GameObject Window);

/// <summary>
/// The one builder of modal popups: its own canvas, a dimmed backdrop that catches every tap behind the
/// box, the wooden popup frame, and a column inside it that sizes the frame to what it holds.
/// </summary>
internal static class PopupFrame
{
    public const float Padding = 64;

    public static PopupParts Build(string name, GameObject? parent, int sortingOrder, float width)
    {
        var root = new GameObject(name, parent);
        var canvas = UiFactory.Canvas(root, sortingOrder);
        var group = root.AddComponent<CanvasGroup>();

        var backdrop = UiFactory.Fill("Background", root);
        UiFactory.Image(backdrop, null, Look.Dim, raycast: true);
        var background = backdrop.AddComponent<Button>();
        background.Transition = SelectableTransition.None;

        var window = UiFactory.At("Window", root, UiFactory.Middle, Vector2.Zero, new Vector2(width, 400));
        UiFactory.Image(window, Look.Popup, Color.White, raycast: true);
        var fitter = window.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var column = window.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(Padding, Padding, Padding, Padding);
        column.Spacing = 28;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        var appear = root.AddComponent<PopupAppear>();
        appear.Group = group;
        appear.Window = window.Transform;
        return new PopupParts(root, canvas, background, window);
    }

    /// <summary>A round close button on the window's top corner, outside the column's layout.</summary>
    public static Button CloseButton(GameObject window)
    {
        var holder = UiFactory.At("CloseBtn", window, new Vector2(1, 1), new Vector2(-14, -14), new Vector2(96, 96), new Vector2(0.5f, 0.5f));
        holder.AddComponent<LayoutElement>().IgnoreLayout = true;
        UiFactory.Image(holder, Look.CloseButton, Color.White, raycast: true);
        return holder.AddComponent<Button>();
    }

    /// <summary>The popup's title at the top of its column; <paramref name="oneLine"/> shrinks a long one instead of wrapping it.</summary>
    public static Label Title(GameObject window, string text = "", bool oneLine = false) =>
        UiFactory.Label(UiFactory.Item("Title", window), Look.TitleSize, Look.Ink, FontFace.Bold, wrap: !oneLine, shrinkToFit: oneLine, text: text);

    /// <summary>The row of buttons at the bottom of a popup, in reading order: the first stands where reading starts.</summary>
    public static GameObject ButtonRow(GameObject window, bool rightToLeft)
    {
        var row = UiFactory.Item("Buttons", window, preferredHeight: 130);
        UiFactory.CentredRow(row, 40, reverse: rightToLeft);
        return row;
    }

    /// <summary>A coloured button with a text and room for an icon.</summary>
    public static MessageButton Button(GameObject row, string name, Sprite? face)
    {
        var obj = new GameObject(name, row);
        obj.Transform.SizeDelta = new Vector2(400, 124);
        var image = UiFactory.Image(obj, face, Color.White, raycast: true);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = image;

        var content = UiFactory.Fill("Content", obj);
        content.Transform.OffsetMin = new Vector2(24, 14);
        content.Transform.OffsetMax = new Vector2(-24, -4);

        var icon = UiFactory.At("Icon", content, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(64, 64));
        var iconImage = UiFactory.Image(icon, null, Color.White);
        iconImage.PreserveAspect = true;

        var label = UiFactory.ButtonLabel(content);

        var messageButton = obj.AddComponent<MessageButton>();
        messageButton.Button = button;
        messageButton.ButtonImage = image;
        messageButton.ButtonIconImg = iconImage;
        messageButton.ButtonText = label;
        return messageButton;
    }

    /// <summary>A one-line text field in the popup's column, its text centred over a placeholder.</summary>
    public static InputField InputField(GameObject window, string placeholder)
    {
        var field = UiFactory.Item("InputField", window, preferredHeight: 104);
        var input = field.AddComponent<InputField>();
        input.TargetGraphic = UiFactory.Image(field, Look.Sprite(SpritePaths.InputField), Color.White, raycast: true);
        var area = UiFactory.Fill("TextArea", field, 22);
        area.AddComponent<RectMask>();
        input.Placeholder = UiFactory.Label(UiFactory.Fill("Placeholder", area), Look.BodySize, Look.InkSoft with { A = 0.6f }, wrap: false,
            shrinkToFit: true, text: placeholder);
        input.TextComponent = UiFactory.Label(UiFactory.Fill("Text", area), Look.BodySize, Look.Ink, FontFace.Bold, wrap: false);
        input.CaretColor = Look.Ink;
        return input;
    }

    /// <summary>A row of the popup's column: the key's text where reading starts, a switch where it ends.</summary>
    public static SwitchButton SwitchRow(GameObject window, string name, string key, bool rightToLeft)
    {
        var end = rightToLeft ? UiFactory.MiddleLeft : UiFactory.MiddleRight;
        var holder = UiFactory.At("Switch", LabelledRow(window, name, key, rightToLeft), end, Vector2.Zero, new Vector2(150, 76));
        var button = Switch(holder, knobSize: 68, knobOffset: 37, rightToLeft);
        button.DelayNeeded = true;
        button.Delay = 0.3f;
        return button;
    }

    /// <summary>
    /// A sliding switch over the whole of <paramref name="track"/>: the track shows on or off, and the knob rests
    /// where reading ends while on, where it starts while off.
    /// </summary>
    public static SwitchButton Switch(GameObject track, float knobSize, float knobOffset, bool rightToLeft)
    {
        var image = UiFactory.Image(track, Look.Sprite(SpritePaths.ToggleOn), Color.White, raycast: true);
        var button = track.AddComponent<SwitchButton>();
        button.TargetGraphic = image;
        button.OnSprite = Look.Sprite(SpritePaths.ToggleOn);
        button.OffSprite = Look.Sprite(SpritePaths.ToggleOff);
        var knob = UiFactory.At("Knob", track, UiFactory.Middle, Vector2.Zero, new Vector2(knobSize, knobSize));
        UiFactory.Image(knob, Look.Sprite(SpritePaths.ToggleHandle), Color.White);
        button.Knob = knob.Transform;
        button.KnobOffset = rightToLeft ? -knobOffset : knobOffset;
        return button;
    }

    /// <summary>A row of the popup's column with the key's text where reading starts; what the row sets goes where it ends.</summary>
    public static GameObject LabelledRow(GameObject window, string name, string key, bool rightToLeft)
    {
        var row = UiFactory.Item(name, window, preferredHeight: 90);
        var start = rightToLeft ? UiFactory.MiddleRight : UiFactory.MiddleLeft;
        UiFactory.Label(UiFactory.At("Label", row, start, Vector2.Zero, new Vector2(460, 80)), TypeSizes.Heading, Look.Ink, FontFace.Bold,
            rightToLeft ? HorizontalAlignment.Right : HorizontalAlignment.Left, wrap: false, shrinkToFit: true, text: TextLookup.Text(key));
        return row;
    }
}
