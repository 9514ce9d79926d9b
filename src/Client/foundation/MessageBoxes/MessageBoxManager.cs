using Backgammon.Engine;

namespace Backgammon.Client.Foundation.MessageBoxes;

/// <summary>Shows message boxes; each call makes a new, independent box in the running scene.</summary>
public sealed class MessageBoxManager : Singleton<MessageBoxManager>
{
    private Template _messageBoxTemplate = null!;

    /// <summary>Shows a box for the data; keep the result to close a wait box yourself.</summary>
    public MessageBox ShowMessageBox(MessageData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var root = GameObject.Instantiate(_messageBoxTemplate);
        var box = root.GetComponent<MessageBox>()
            ?? throw new InvalidOperationException($"The template '{_messageBoxTemplate.Name}' has no message box.");
        box.SetData(data);
        return box;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _messageBoxTemplate = Resources.Load<Template>(MessageBoxTemplate.Path) ?? MessageBoxTemplate.Create();
    }
}
