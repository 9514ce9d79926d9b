using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.MessageBoxes;

/// <summary>A button of the message box: face sprite, text and an optional icon.</summary>
public sealed class MessageButton : Component
{
    public Label? ButtonText { get; set; }

    public Image? ButtonImage { get; set; }

    public Image? ButtonIconImg { get; set; }

    public Button? Button { get; set; }

    public void SetButtonText(string text)
    {
        if (ButtonText is not null) ButtonText.Text = text;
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
        if (ButtonIconImg.GetComponent<LayoutElement>() is { } element)
        {
            element.PreferredWidth = sprite.Size.X;
            element.PreferredHeight = sprite.Size.Y;
        }
    }

    public void SetOnClickListener(Action callback) => Button?.OnClick.AddListener(callback);
}
