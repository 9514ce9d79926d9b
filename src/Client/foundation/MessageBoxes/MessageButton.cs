using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.MessageBoxes;

/// <summary>A button of the message box: face sprite, text and an optional icon.</summary>
public sealed class MessageButton : Component
{
    private const float IconSpacing = 14;
    private const float MaxIconHeight = 88;

    public Label? ButtonText { get; set; }

    public Image? ButtonImage { get; set; }

    public Image? ButtonIconImg { get; set; }

    public Button? Button { get; set; }

    public void SetButtonText(string text)
    {
        if (ButtonText is not null) ButtonText.Text = text;
    }

    /// <summary>Dark text on the light yellow face, light text on the others.</summary>
    public void SetTextColor(Color color)
    {
        if (ButtonText is not null) ButtonText.Color = color;
    }

    public void SetButtonSprite(Sprite? sprite)
    {
        if (ButtonImage is not null) ButtonImage.Sprite = sprite;
    }

    /// <summary>Shows the named icon at its own size; without a name or a sprite for it the icon goes.</summary>
    public void SetButtonIcon(string? iconName)
    {
        if (ButtonIconImg is null) return;
        var sprite = string.IsNullOrEmpty(iconName) ? null : Resources.Load<Sprite>(Look.IconPath(iconName));
        if (sprite is null)
        {
            GameObject.Destroy(ButtonIconImg.GameObject);
            ButtonIconImg = null;
            return;
        }
        ButtonIconImg.Sprite = sprite;
        ButtonIconImg.SetNativeSize();
        // Read right to left, the icon leads on the right and the text takes the rest of the face.
        var size = ButtonIconImg.Transform.SizeDelta;
        if (size.Y > MaxIconHeight) ButtonIconImg.Transform.SizeDelta = size * (MaxIconHeight / size.Y);
        if (ButtonText is not null)
            ButtonText.Transform.OffsetMax = new Vector2(-(ButtonIconImg.Transform.SizeDelta.X + IconSpacing), 0);
    }

    public void SetOnClickListener(Action callback) => Button?.OnClick.AddListener(callback);
}
