/*
 * Builds the object tree of a message box and wires its parts into the MessageBox component.
 * MessageBoxManager loads the template by its path and makes one copy per box, and
 * MessageBox.SetData then fills that copy. Build therefore creates each optional part, and SetData
 * destroys or hides what the data does not use.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.MessageBoxes;

/// <summary>The message box as an object template: popup frame, title, text, spinner and a row of two buttons.</summary>
public static class MessageBoxTemplate
{
    public const string Path = "MessageBox/MessageBox";
    /// <summary>
    /// Below the connection overlay's 45; SetData lifts a priority box to 50, above both.
    /// </summary>
    public const int SortingOrder = 40;
    private const float Width = 1100;

    /// <summary>The template; <paramref name="rightToLeft"/> tells, each time a copy is made, how the language of the moment reads.</summary>
    public static Template Create(Func<bool> rightToLeft)
    {
        ArgumentNullException.ThrowIfNull(rightToLeft);
        return new(Path, parent => Build(parent, rightToLeft()));
    }

    private static GameObject Build(GameObject? parent, bool rightToLeft)
    {
        var parts = PopupFrame.Build("MessageBox", parent, SortingOrder, Width);
        var box = parts.Root.AddComponent<MessageBox>();
        box.Canvas = parts.Canvas;
        box.GreenBtnSprite = Look.GreenButton;
        box.RedBtnSprite = Look.RedButton;
        box.YellowBtnSprite = Look.YellowButton;
        // Connected for every box, because the handler itself ignores the tap when the data
        // brought no Ignorable.
        parts.Background.OnClick.AddListener(box.OnBackgroundImageClicked);

        var window = parts.Window;
        box.CloseBtn = PopupFrame.CloseButton(window);
        box.TitleText = PopupFrame.Title(window);
        box.InfoText = UiFactory.Label(UiFactory.Item("Info", window), Look.BodySize, Look.Ink);

        var loading = UiFactory.Item("Loading", window, preferredHeight: 120);
        var spinner = UiFactory.At("Spinner", loading, UiFactory.Middle, Vector2.Zero, new Vector2(110, 110));
        UiFactory.Image(spinner, Look.Spinner, Color.White);
        spinner.AddComponent<Spinner>();
        // Starts hidden; SetData shows it only when neither button has data.
        loading.SetActive(false);
        box.LoadingIconObj = loading;

        var row = PopupFrame.ButtonRow(window, rightToLeft);
        box.ButtonLayoutObj = row;
        // Green is only the starting face: SetData sets the sprite for the button's colour.
        box.ButtonOne = PopupFrame.Button(row, "ButtonOne", Look.GreenButton);
        box.ButtonTwo = PopupFrame.Button(row, "ButtonTwo", Look.GreenButton);
        return parts.Root;
    }
}
