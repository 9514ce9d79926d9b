using System.Collections;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match.Chat;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Panels;

/// <summary>
/// The speech bubble beside a player's panel: a quick-chat message for five seconds, or an emoji for as long as
/// its own animation plays. What comes next replaces what is shown.
/// </summary>
public sealed class ChatBubble : Component
{
    public const string BubbleInTrigger = "Bubble_In";
    public const string BubbleOutTrigger = "Bubble_Out";
    private static readonly int BubbleInHash = Animator.StringToHash(BubbleInTrigger);
    private static readonly int BubbleOutHash = Animator.StringToHash(BubbleOutTrigger);
    private static readonly WaitForSeconds MessageSeconds = new(5f);

    private GameObject? _currentEmoji;

    public Label? MessageText { get; set; }

    public GameObject? EmojiParentTransform { get; set; }

    public Animator? Animator { get; set; }

    /// <summary>The emoji on show, owned by the bubble.</summary>
    public GameObject? CurrentEmoji => _currentEmoji is { IsDestroyed: false } ? _currentEmoji : null;

    /// <summary>The message of a localization key; nothing for a key without a text.</summary>
    public void ShowMessage(string? key)
    {
        if (string.IsNullOrEmpty(key)) return;
        var text = TextLookup.Text(key);
        if (string.IsNullOrEmpty(text)) return;
        StopAllRoutines();
        RemoveCurrentEmoji();
        EmojiParentTransform?.SetActive(false);
        if (MessageText is not null)
        {
            MessageText.Text = text;
            MessageText.GameObject.SetActive(true);
        }
        BubbleIn();
        StartRoutine(CloseLater());
    }

    /// <summary>A fresh copy of an emoji template; it closes the bubble itself when its animation ends.</summary>
    public void ShowEmoji(Template? template)
    {
        if (template is null || EmojiParentTransform is null) return;
        StopAllRoutines();
        RemoveCurrentEmoji();
        MessageText?.GameObject.SetActive(false);
        _currentEmoji = GameObject.Instantiate(template, EmojiParentTransform);
        EmojiParentTransform.SetActive(true);
        BubbleIn();
    }

    public void CloseChatBubble() => Animator?.SetTrigger(BubbleOutHash);

    /// <summary>The end of the bubble's entry: an emoji plays now, and its end closes the bubble.</summary>
    public void OnBubbleInAnimationDone() => CurrentEmoji?.GetComponent<Emoji>()?.Show(CloseChatBubble);

    public void RemoveCurrentEmoji()
    {
        if (_currentEmoji is not null) GameObject.Destroy(_currentEmoji);
        _currentEmoji = null;
    }

    protected override void OnDestroy() => RemoveCurrentEmoji();

    // A close asked for while the bubble was hidden would otherwise wait and take the next bubble straight away.
    private void BubbleIn()
    {
        Animator?.ResetTrigger(BubbleOutHash);
        Animator?.SetTrigger(BubbleInHash);
    }

    private IEnumerator CloseLater()
    {
        yield return MessageSeconds;
        CloseChatBubble();
    }
}
