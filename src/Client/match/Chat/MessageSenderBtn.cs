/*
 * Ties one chat button to one message item and raises that item to subscribers when clicked.
 * SetMessage has to come first, because a click without an item is ignored.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Configurations.Chat;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Chat;

/// <summary>One canned message of the chat popup.</summary>
public sealed class MessageSenderBtn : Component
{
    private MessageItem? _messageItem;

    public Button? Button { get; set; }

    public Label? Text { get; set; }

    public UiEvent<MessageItem> OnButtonClicked { get; } = new();

    public MessageItem? MessageItem => _messageItem;

    public void SetMessage(MessageItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _messageItem = item;
        // The item is stored even when no label is assigned, so clicks still work; a missing key
        // blanks the label instead of being looked up.
        if (Text is not null) Text.Text = string.IsNullOrEmpty(item.Key) ? "" : TextLookup.Text(item.Key);
    }

    public void SetInteractable(bool value)
    {
        if (Button is not null) Button.Interactable = value;
    }

    public void OnClicked()
    {
        if (_messageItem is not null) OnButtonClicked.Invoke(_messageItem);
    }
}
