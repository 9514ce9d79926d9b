using Backgammon.Engine;

namespace Backgammon.Client.Foundation.MessageBoxes;

/// <summary>Shows message boxes; each call makes a new, independent box in the running scene.</summary>
public sealed class MessageBoxManager : Singleton<MessageBoxManager>
{
    private Template? _messageBoxTemplate;

    /// <summary>Shows a box for the data; keep the result to close a wait box yourself. None when the box's template is missing.</summary>
    public MessageBox? ShowMessageBox(MessageData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var box = RegisteredTemplates.Instantiate<MessageBox>(_messageBoxTemplate, MessageBoxTemplate.Path);
        box?.SetData(data);
        return box;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _messageBoxTemplate = RegisteredTemplates.Load(MessageBoxTemplate.Path);
    }
}
