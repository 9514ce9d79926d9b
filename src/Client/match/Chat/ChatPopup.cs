using Backgammon.Client.Configurations;
using Backgammon.Client.Configurations.Chat;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match.Panels;
using Backgammon.Content.Configurations.Chat;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Runtime.Network.Messages.Request.Competition;

namespace Backgammon.Client.Match.Chat;

/// <summary>
/// The in-match quick chat: canned messages in four tabs and a strip of emojis, sent to the opponent by id and
/// shown in the local player's bubble. At most one item goes out per five seconds: the chat button waits that
/// long after a popup that sent something has closed.
/// </summary>
public sealed class ChatPopup : Component, IAndroidBackKeyEventHandler
{
    private static readonly int ExitHash = Animator.StringToHash(PopupExit.Trigger);

    private readonly List<EmojiSenderBtn> _emojiSendersBtns = [];
    private readonly List<MessageSenderBtn> _messageSenderBtns = [];
    private bool _chatItemSended;
    private ChatData? _chatData;

    public Animator? Animator { get; set; }

    public ChatButton? ChatButton { get; set; }

    public OwnerInfo? WhiteOwnerInfo { get; set; }

    /// <summary>Sending and receiving on or off for the rest of the match.</summary>
    public ToggleButton? StateToggleButton { get; set; }

    public Template? EmojiSenderBtnTemplate { get; set; }

    public Template? MessageSenderBtnTemplate { get; set; }

    public GameObject? RoutineParentTransform { get; set; }

    public GameObject? BragParentTransform { get; set; }

    public GameObject? ManlyParentTransform { get; set; }

    public GameObject? LiteraryParentTransform { get; set; }

    public GameObject? EmojiParentTransform { get; set; }

    public bool IsSendReceiveActive => StateToggleButton?.Active ?? true;

    public IReadOnlyList<EmojiSenderBtn> EmojiSendersBtns => _emojiSendersBtns;

    public IReadOnlyList<MessageSenderBtn> MessageSenderBtns => _messageSenderBtns;

    /// <summary>Reads the chat configuration and makes one sender per message and emoji; once per scene.</summary>
    public void Init()
    {
        _chatData = new ChatData();
        try
        {
            _chatData.LoadConfigurationFile();
        }
        catch (ConfigurationFileException e)
        {
            Log.Warning($"The quick chat stays empty: {e.Message}");
        }
        AddMessages(RoutineParentTransform, _chatData.GetRoutineMessagesKey());
        AddMessages(BragParentTransform, _chatData.GetBragMessagesKey());
        AddMessages(ManlyParentTransform, _chatData.GetManlyMessagesKey());
        AddMessages(LiteraryParentTransform, _chatData.GetLiteraryMessagesKey());
        foreach (var item in _chatData.GetEmojis())
        {
            if (EmojiSenderBtnTemplate is null || EmojiParentTransform is null) break;
            var sender = GameObject.Instantiate(EmojiSenderBtnTemplate, EmojiParentTransform).GetComponent<EmojiSenderBtn>();
            if (sender is null) continue;
            sender.SetEmoji(item);
            sender.OnButtonClicked.AddListener(OnEmojiSenderBtnClicked);
            _emojiSendersBtns.Add(sender);
        }
    }

    public void Open()
    {
        GameObject.SetActive(true);
        ChatButton?.Diactive();
        AndroidBackKeyManager.Join(this);
    }

    public void Close(bool instantly)
    {
        if (!GameObject.ActiveSelf) return;
        if (instantly || Animator is null) GameObject.SetActive(false);
        else Animator.SetTrigger(ExitHash);
    }

    /// <summary>The end of a match: sending and receiving back on, the popup gone at once.</summary>
    public void Clear()
    {
        StateToggleButton?.SetActive(true, true, false);
        ApplySendReceiveState();
        Close(true);
    }

    /// <summary>The loaded template of the emoji with that id, or none while (or because) its picture is not there.</summary>
    public Template? GetLoadedEmojiObject(int emojiId)
    {
        foreach (var sender in _emojiSendersBtns)
            if (sender.EmojiItem?.Id == emojiId) return sender.GetEmojiObject();
        return null;
    }

    public string GetMessageKeyById(int messageId) => _chatData?.GetMessageKeyById(messageId) ?? "";

    public void OnMessageSenderBtnClicked(MessageItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        WhiteOwnerInfo?.ChatBubble?.ShowMessage(item.Key);
        MatchServices.Server.SendInCompetitionMessageRequest(new MessageData { Id = item.Id });
        _chatItemSended = true;
        Close(false);
    }

    /// <summary>An emoji whose picture is not there yet sends nothing, keeps the popup open and costs no wait.</summary>
    public void OnEmojiSenderBtnClicked(EmojiItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (GetLoadedEmojiObject(item.Id) is not { } template) return;
        WhiteOwnerInfo?.ChatBubble?.ShowEmoji(template);
        MatchServices.Server.SendInCompetitionEmojiRequest(new EmojiData { Id = item.Id });
        _chatItemSended = true;
        Close(false);
    }

    public void OnStateToggleBtnClicked()
    {
        ApplySendReceiveState();
        Close(false);
    }

    public void OnAndroidBackButtonClicked() => Close(false);

    protected override void OnDisable()
    {
        AndroidBackKeyManager.Leave(this);
        if (_chatItemSended)
        {
            _chatItemSended = false;
            ChatButton?.ReactiveWithDelay();
        }
        else ChatButton?.Reactive();
    }

    // Senders made while the popup was hidden never woke, so their own end would not run: the popup gives back their pictures.
    protected override void OnDestroy()
    {
        foreach (var sender in _emojiSendersBtns) sender.Release();
    }

    private void ApplySendReceiveState()
    {
        var on = IsSendReceiveActive;
        foreach (var sender in _emojiSendersBtns) sender.SetInteractable(on);
        foreach (var sender in _messageSenderBtns) sender.SetInteractable(on);
    }

    private void AddMessages(GameObject? list, IReadOnlyList<MessageItem> items)
    {
        if (list is null || MessageSenderBtnTemplate is null) return;
        foreach (var item in items)
        {
            var sender = GameObject.Instantiate(MessageSenderBtnTemplate, list).GetComponent<MessageSenderBtn>();
            if (sender is null) continue;
            sender.SetMessage(item);
            sender.OnButtonClicked.AddListener(OnMessageSenderBtnClicked);
            _messageSenderBtns.Add(sender);
        }
    }
}
