using Backgammon.Client.Foundation;
using Backgammon.Content.Configurations.Chat;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.RemoteAssets;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Chat;

/// <summary>
/// One emoji of the chat popup. Its picture is remote: until it has loaded the button shows a spinner and takes
/// no press; once loaded it wears the emoji, looping its demo, and its template serves the bubbles too.
/// </summary>
public sealed class EmojiSenderBtn : Component
{
    public const string KeyPrefix = "emoji/";
    private static readonly Vector2 EmojiScale = new(0.8f, 0.8f);

    private AssetHandle<Sprite>? _emojiObjectHandle;
    private Template? _emojiTemplate;

    public GameObject? CircularProgressBarObj { get; set; }

    public Button? Button { get; set; }

    public UiEvent<EmojiItem> OnButtonClicked { get; } = new();

    public EmojiItem? EmojiItem { get; private set; }

    public void SetEmoji(EmojiItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        EmojiItem = item;
        if (string.IsNullOrEmpty(item.Name))
        {
            Unavailable($"Emoji {item.Id} has no picture name.");
            return;
        }
        var handle = RemoteAssets.Loader.LoadAssetAsync<Sprite>(KeyPrefix + item.Name);
        _emojiObjectHandle = handle;
        handle.Completed += OnLoaded;
    }

    /// <summary>The emoji's template once its picture has loaded, else none.</summary>
    public Template? GetEmojiObject() =>
        _emojiObjectHandle is { IsValid: true, Status: AssetStatus.Succeeded } ? _emojiTemplate : null;

    public void SetInteractable(bool value)
    {
        if (Button is not null) Button.Interactable = value;
    }

    /// <summary>A press counts only once the picture is there.</summary>
    public void OnClicked()
    {
        if (EmojiItem is not null && GetEmojiObject() is not null) OnButtonClicked.Invoke(EmojiItem);
    }

    /// <summary>Gives the picture back, or has a load still running give it back when it ends.</summary>
    public void Release()
    {
        if (_emojiObjectHandle is { } handle) handle.Completed -= OnLoaded;
        RemoteAssets.Release(_emojiObjectHandle);
        _emojiObjectHandle = null;
        _emojiTemplate = null;
    }

    protected override void OnDestroy() => Release();

    private void OnLoaded(AssetHandle handle)
    {
        if (IsDestroyed || !ReferenceEquals(handle, _emojiObjectHandle)) return;
        if (_emojiObjectHandle is not { Status: AssetStatus.Succeeded, Result: { } face })
        {
            Unavailable($"Emoji '{EmojiItem?.Name}' did not load: {handle.OperationException?.Message}");
            return;
        }
        _emojiTemplate = EmojiTemplate.Create(EmojiItem?.Name ?? "", face);
        var shown = GameObject.Instantiate(_emojiTemplate, GameObject);
        shown.Transform.LocalScale = EmojiScale;
        shown.GetComponent<Emoji>()?.SetDemoMode();
        if (CircularProgressBarObj is not null) GameObject.Destroy(CircularProgressBarObj);
        CircularProgressBarObj = null;
    }

    // A picture that cannot load makes an emoji that cannot be sent; its spinner would only promise otherwise.
    private void Unavailable(string reason)
    {
        Log.Warning(reason);
        CircularProgressBarObj?.SetActive(false);
        SetInteractable(false);
    }
}
