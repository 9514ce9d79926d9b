/*
 * Assembles the quick chat's object tree in code and wires its controls to ChatPopup, which holds
 * the behaviour. Build comes first, because BuildButton needs the finished popup and links the two
 * to each other. ChatPopup.Init must follow Build: it fills the lists from the two sender
 * templates and the parent objects that Build stores on the popup. Texts, anchors and list
 * directions are read from the language state while building, so they are fixed from then on.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Client.Match.Panels;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Chat;

/// <summary>
/// Builds the quick chat: the chat button of the match screen and its popup, with the emoji strip on top, the four
/// message tabs below and the send/receive switch at the foot. Rows, tabs and the switch run in the reading direction
/// of the language the popup is built in.
/// </summary>
public static class ChatPopupBuilder
{
    public const int SortingOrder = 30;
    public const string Window = "Window";
    /// <summary>
    /// The rows inside are 120 narrower, so 940 wide. From the top, the strip takes 60 to 200, the
    /// tabs 220 to 296 and the lists 306 to 646; the switch starts at 780 - 54 - 72 = 654. Changing
    /// one height means moving its neighbours.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1060, 780);
    private static readonly Vector2 EmojiCell = new(128, 128);
    /// <summary>
    /// A page is 340 - 2 * 10 = 320 high. Three rows with padding and spacing take 6 + 3 * (84 +
    /// 10) = 288, so the top of a fourth row shows and hints that the list scrolls.
    /// </summary>
    private const float MessageHeight = 84;

    /// <summary>The round chat button; pressing it opens the popup.</summary>
    public static ChatButton BuildButton(GameObject parent, Vector2 anchor, Vector2 position, ChatPopup popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        var holder = UiFactory.At("ChatButton", parent, anchor, position, new Vector2(112, 112));
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = UiFactory.Image(holder, Look.Sprite(SpritePaths.ChatIcon), Color.White, raycast: true);
        // Nobody reads the chat of the teaching match, and nothing of it may reach the server.
        var check = holder.AddComponent<TutorialCheckButton>();
        check.IgnoredAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.Ignored));
        // Opening hangs on the check's event and not on the button's own click, so a press the
        // check turns down never reaches the popup.
        check.UsableEvent.AddListener(popup.Open);
        var chatButton = holder.AddComponent<ChatButton>();
        chatButton.ChatBtn = button;
        // The popup disables this button while open and enables it again on closing, at once or
        // after the delay. Without the link neither would happen.
        popup.ChatButton = chatButton;
        return chatButton;
    }

    /// <summary>The popup, hidden until the chat button opens it; its senders are made by <see cref="ChatPopup.Init"/>.</summary>
    public static ChatPopup Build(GameObject parent, OwnerInfo whiteOwnerInfo)
    {
        var root = new GameObject("ChatPopup", parent);
        root.Transform.StretchToParent();
        UiFactory.Canvas(root, SortingOrder);
        var group = root.AddComponent<CanvasGroup>();
        var popup = root.AddComponent<ChatPopup>();
        popup.WhiteOwnerInfo = whiteOwnerInfo;

        var backdrop = UiFactory.Fill("Background", root);
        UiFactory.Image(backdrop, null, Look.Dim, raycast: true);
        var backdropButton = backdrop.AddComponent<Button>();
        // The backdrop is a button only to catch presses outside the window, so it shows no press
        // effect.
        backdropButton.Transition = SelectableTransition.None;
        backdropButton.OnClick.AddListener(() => popup.Close(false));

        var window = UiFactory.At(Window, root, UiFactory.Middle, Vector2.Zero, WindowSize);
        // The window takes presses itself, so a tap between its controls does not fall through to
        // the backdrop and close the popup.
        UiFactory.Image(window, Look.Popup, Color.White, raycast: true);
        PopupFrame.CloseButton(window).OnClick.AddListener(() => popup.Close(false));

        // The extra 12 is the list's top and bottom padding of 6 each, so a 128 high emoji fits
        // the 140 high strip exactly.
        var strip = UiFactory.At("Emojis", window, UiFactory.TopCenter, new Vector2(0, -60), new Vector2(WindowSize.X - 120, EmojiCell.Y + 12), UiFactory.TopCenter);
        popup.EmojiParentTransform = ScrollList(strip, horizontal: true);
        popup.EmojiSenderBtnTemplate = EmojiSenderTemplate();

        var tabsRow = UiFactory.At("Tabs", window, UiFactory.TopCenter, new Vector2(0, -220), new Vector2(WindowSize.X - 120, 76), UiFactory.TopCenter);
        var lists = UiFactory.At("Lists", window, UiFactory.TopCenter, new Vector2(0, -306), new Vector2(WindowSize.X - 120, 340), UiFactory.TopCenter);
        UiFactory.Image(lists, Look.Sprite(SpritePaths.InputField), Color.White with { A = 0.6f });
        var switcher = lists.AddComponent<TabSwitcher>();
        switcher.RoutineMessagesContainer = Tab(tabsRow, lists, 0, "Routine", "CHAT_TAB_ROUTINE", vip: false, switcher.OnRoutineMessagesTabButtonClicked);
        switcher.BragMessagesContainer = Tab(tabsRow, lists, 1, "Brag", "CHAT_TAB_BRAG", vip: true, switcher.OnBragMessagesTabButtonClicked);
        switcher.ManlyMessagesContainer = Tab(tabsRow, lists, 2, "Manly", "CHAT_TAB_MANLY", vip: false, switcher.OnManlyMessagesTabButtonClicked);
        switcher.LiteraryMessagesContainer = Tab(tabsRow, lists, 3, "Literary", "CHAT_TAB_LITERARY", vip: true, switcher.OnLiteraryMessagesTabButtonClicked);
        // Init adds messages to these four lists and skips one that is null, so they are handed
        // over only after the tabs exist.
        popup.RoutineParentTransform = switcher.RoutineMessagesContainer.List;
        popup.BragParentTransform = switcher.BragMessagesContainer.List;
        popup.ManlyParentTransform = switcher.ManlyMessagesContainer.List;
        popup.LiteraryParentTransform = switcher.LiteraryMessagesContainer.List;
        popup.MessageSenderBtnTemplate = MessageSenderTemplate();

        popup.StateToggleButton = SendReceiveSwitch(window, popup);

        var appear = root.AddComponent<PopupAppear>();
        appear.Group = group;
        appear.Window = window.Transform;
        // With an animator set, Close(false) fires the exit trigger; without one it would hide the
        // popup at once.
        popup.Animator = PopupExit.Add(root);
        // Hidden last, once everything is wired. The popup has no ChatButton yet, so its OnDisable
        // has no button to enable.
        root.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Makes one tab button and its message page, and ties them together in the container the
    /// switcher works with. The caller's index sets the place in the row, counted from the reading
    /// start.
    /// </summary>
    private static MessagesContainer Tab(GameObject tabsRow, GameObject lists, int index, string name, string titleKey, bool vip, Action onPressed)
    {
        // Four tabs with three gaps of 14 share the row: (940 - 42) / 4 = 224.5, so tabs start
        // every 238.5. A fifth tab needs both constants changed.
        var width = (tabsRow.Transform.SizeDelta.X - 3 * 14) / 4;
        var tab = UiFactory.At(name + "Tab", tabsRow, ReadingDirection.Start, new Vector2(ReadingDirection.Forward(index * (width + 14)), 0), new Vector2(width, 76));
        var face = UiFactory.Image(tab, Look.YellowButton, Color.White, raycast: true);
        var button = tab.AddComponent<Button>();
        button.TargetGraphic = face;
        // Red and blue drop to 0.72 while green and alpha stay 1, so a disabled tab turns greenish
        // instead of fading.
        button.Colors = button.Colors with { DisabledColor = new Color(0.72f, 1f, 0.72f, 1f) };
        button.OnClick.AddListener(onPressed);
        var label = UiFactory.ButtonLabel(tab);
        label.Color = Look.Ink;
        label.Text = TextLookup.Text(titleKey);

        var page = UiFactory.Fill(name + "Messages", lists, 10);
        var container = page.AddComponent<MessagesContainer>();
        container.TabButton = button;
        container.VipNeeded = vip;
        container.List = ScrollList(page, horizontal: false);
        // ScrollList puts the ScrollRect on the page, so this lookup has to come after it.
        container.ScrollRect = page.GetComponent<ScrollRect>();
        // Made after the list, so that it lies over the messages. Pages open to all get null.
        container.VipConstraintRootObj = vip ? VipLock(page) : null;
        page.SetActive(false);
        return container;
    }

    /// <summary>A clipped list in the holder; returns the content that takes the items.</summary>
    private static GameObject ScrollList(GameObject holder, bool horizontal)
    {
        var viewport = UiFactory.Fill("Viewport", holder);
        // Invisible, but it takes pointer input, so a drag that starts between two items still
        // scrolls.
        UiFactory.Image(viewport, null, Color.Clear, raycast: true);
        var content = new GameObject("Content", viewport);
        var t = content.Transform;
        if (horizontal)
        {
            // The content is pinned to the side where reading starts and stretched to the
            // viewport's height. With the pivot on that same side, it grows only towards the
            // reading end as items are added.
            var start = ReadingDirection.Start;
            t.AnchorMin = start with { Y = 0 };
            t.AnchorMax = start with { Y = 1 };
            t.Pivot = start;
        }
        else
        {
            t.AnchorMin = UiFactory.TopLeft;
            t.AnchorMax = UiFactory.TopRight;
            t.Pivot = UiFactory.TopCenter;
        }
        t.AnchoredPosition = Vector2.Zero;
        // Zero means no difference from the anchors on the stretched axis; the fitter below sets
        // the size on the scrolling axis.
        t.SizeDelta = Vector2.Zero;
        HorizontalOrVerticalLayoutGroup layout = horizontal ? content.AddComponent<HorizontalLayoutGroup>() : content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = horizontal ? 12 : 10;
        layout.Padding = new RectOffset(8, 8, 6, 6);
        layout.ChildAlignment = !horizontal ? TextAnchor.UpperCenter : ReadingDirection.IsRightToLeft ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        // Emojis keep the size their template gives them, while message rows are stretched to the
        // list's width and get their preferred height.
        layout.ChildControlWidth = !horizontal;
        layout.ChildControlHeight = horizontal ? false : true;
        layout.ChildForceExpandWidth = !horizontal;
        layout.ChildForceExpandHeight = false;
        // A horizontal group lays its children out from the left, so for right-to-left languages
        // the order is turned round to put the first emoji at the right edge.
        layout.ReverseArrangement = horizontal && ReadingDirection.IsRightToLeft;
        var fitter = content.AddComponent<ContentSizeFitter>();
        // Only the scrolling axis is fitted to the items; fitting the other one would work against
        // the stretched anchors.
        if (horizontal) fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        else fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var scroll = holder.AddComponent<ScrollRect>();
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;
        scroll.ScrollSensitivity = 64;
        return content;
    }

    /// <summary>
    /// Covers a VIP page with a dimmed notice. It starts hidden, and the container keeps it so that
    /// it can be shown later.
    /// </summary>
    private static GameObject VipLock(GameObject page)
    {
        // The inset of -10 undoes the page's own 10, so the dimming reaches the edges of the lists
        // panel.
        var overlay = UiFactory.Fill("VipOnly", page, -10);
        // Takes the presses, so the messages underneath cannot be sent while the lock shows.
        UiFactory.Image(overlay, null, Look.Dim, raycast: true);
        UiFactory.Image(UiFactory.At("Crown", overlay, UiFactory.Middle, new Vector2(0, 60), new Vector2(120, 120)), Look.Sprite(SpritePaths.Vip), Color.White);
        UiFactory.Image(UiFactory.At("Lock", overlay, UiFactory.Middle, new Vector2(52, 24), new Vector2(64, 64)), Look.Sprite(SpritePaths.Lock), Color.White);
        UiFactory.Label(UiFactory.At("Text", overlay, UiFactory.Middle, new Vector2(0, -60), new Vector2(700, 60)), TypeSizes.Body, Look.Cream,
            FontFace.Bold, wrap: false, shrinkToFit: true, text: TextLookup.Text("CHAT_VIP_ONLY"));
        overlay.SetActive(false);
        return overlay;
    }

    private static ToggleButton SendReceiveSwitch(GameObject window, ChatPopup popup)
    {
        var row = UiFactory.At("SendReceive", window, UiFactory.BottomCenter, new Vector2(0, 54), new Vector2(WindowSize.X - 120, 72), UiFactory.BottomCenter);
        UiFactory.Label(UiFactory.At("Label", row, ReadingDirection.Start, Vector2.Zero, new Vector2(700, 60)), TypeSizes.Body, Look.Ink, FontFace.Bold,
            ReadingDirection.Alignment, wrap: false, shrinkToFit: true, text: TextLookup.Text("CHAT_SEND_RECEIVE"));
        var track = UiFactory.At("Switch", row, ReadingDirection.End, Vector2.Zero, new Vector2(128, 64));
        UiFactory.Image(track, Look.Sprite(SpritePaths.ToggleOn), Color.White, raycast: true);
        var handle = UiFactory.At("Handle", track, UiFactory.Middle, Vector2.Zero, new Vector2(56, 56));
        var toggle = track.AddComponent<ToggleButton>();
        toggle.HandleImage = UiFactory.Image(handle, Look.Sprite(SpritePaths.SliderHandle), Color.White);
        toggle.HandleRectTransform = handle.Transform;
        toggle.OnSprite = Look.Sprite(SpritePaths.SliderHandle);
        toggle.OffSprite = Look.Sprite(SpritePaths.ToggleHandle);
        toggle.Padding = 12;
        // On lies at the reading end: right for left-to-right languages, left for right-to-left
        // ones.
        toggle.OnAtRight = !ReadingDirection.IsRightToLeft;
        toggle.UsableAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.ToggleOn));
        toggle.UnusableAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.Ignored));
        // Set before the listener is added. Otherwise a change event here could call Close while
        // the popup has no animator, hiding it in the middle of the build.
        toggle.SetActive(true, true, false);
        // The event's value is ignored because the popup reads the state from its
        // StateToggleButton, applies it to the senders and then closes.
        toggle.OnStateChanged.AddListener(_ => popup.OnStateToggleBtnClicked());
        return toggle;
    }

    /// <summary>
    /// Init makes one of these per emoji and finds the EmojiSenderBtn on the returned root object;
    /// a root without it would be skipped.
    /// </summary>
    private static Template EmojiSenderTemplate() => new("EmojiSender", parent =>
    {
        var obj = new GameObject("EmojiSender", parent);
        obj.Transform.SizeDelta = EmojiCell;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = UiFactory.Image(obj, Look.Sprite(SpritePaths.Bubble), Color.White, raycast: true);
        var spinner = UiFactory.At("Spinner", obj, UiFactory.Middle, Vector2.Zero, new Vector2(64, 64));
        UiFactory.Image(spinner, Look.Spinner, Color.White);
        spinner.AddComponent<Spinner>();
        var sender = obj.AddComponent<EmojiSenderBtn>();
        sender.Button = button;
        // Turns from the start; the sender destroys it once the picture has loaded, or hides it if
        // loading fails.
        sender.CircularProgressBarObj = spinner;
        // Presses go through the sender, which passes them on to the popup only when its picture
        // is there.
        button.OnClick.AddListener(sender.OnClicked);
        return obj;
    });

    private static Template MessageSenderTemplate() => new("MessageSender", parent =>
    {
        // The parent is never null here, since AddMessages checks the list before instantiating.
        // The row gives only its height; the list's layout sets the width.
        var obj = UiFactory.Item("MessageSender", parent!, preferredHeight: MessageHeight);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = UiFactory.Image(obj, Look.Sprite(SpritePaths.Panel), Color.White, raycast: true);
        var sender = obj.AddComponent<MessageSenderBtn>();
        sender.Button = button;
        // Left without text, as Init hands each sender its message through SetMessage. Long
        // messages shrink to stay on one line, which keeps the rows equally high.
        sender.Text = UiFactory.Label(UiFactory.Fill("Text", obj, 16), TypeSizes.Body, Look.Ink, FontFace.Bold, ReadingDirection.Alignment,
            wrap: false, shrinkToFit: true);
        button.OnClick.AddListener(sender.OnClicked);
        return obj;
    });
}
