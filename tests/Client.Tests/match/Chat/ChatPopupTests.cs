/*
 * Checks the chat popup, the button that opens it and the player's speech bubble, all built on a
 * MatchUiWorld canvas. Build writes a chat configuration, builds the three parts and initialises
 * the popup, which creates the senders and requests the emoji pictures. A picture arrives or fails
 * only when a test says so through the fake assets, so each loading state can be held as long as
 * needed. Tests then click by object path or call the popup's handlers, run time forward, and read
 * the requests sent and the state of the senders.
 */
using Backgammon.Client.Configurations.Chat;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Tests.Localization;
using Backgammon.Client.Match.Chat;
using Backgammon.Client.Match.Panels;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.Request.Competition;

namespace Backgammon.Client.Tests.Matches.Chat;

[Collection(EngineCollection.Name)]
public sealed class ChatPopupTests : IDisposable
{
    /// <summary>
    /// Paths follow the names of the objects in the built hierarchy, so renaming or moving an
    /// object in the builders breaks the clicks and lookups here.
    /// </summary>
    private const string Window = "Screen/ChatPopup/Window";
    private readonly MatchUiWorld _ui = new();
    /// <summary>
    /// These are set in Build and not in the constructor, because a test may first need to set the
    /// language, the player's VIP state or another configuration.
    /// </summary>
    private OwnerInfo _white = null!;
    private ChatPopup _popup = null!;
    private ChatButton _button = null!;

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The default has two routine messages and one in each other tab, with ids that do not repeat
    /// across tabs. The third emoji gets a button but requests no picture.
    /// </summary>
    private void Build(string configuration = """
        {"Emojis": [{"Id": 1, "Name": "Smile"}, {"Id": 2, "Name": "Wink"}, {"Id": 3, "Name": ""}],
         "RoutineMessages": [{"Id": 1, "Key": "CHAT_ROUTINE_HELLO"}, {"Id": 2, "Key": "CHAT_ROUTINE_GOOD_LUCK"}],
         "BragMessages": [{"Id": 3, "Key": "CHAT_BRAG_EASY"}],
         "ManlyMessages": [{"Id": 4, "Key": "CHAT_MANLY_RESPECT"}],
         "LiteraryMessages": [{"Id": 5, "Key": "CHAT_LITERARY_DAWN"}]}
        """)
    {
        // The file has to be in place before Init, since the senders come from it.
        _ui.WriteConfiguration(ChatData.ConfigurationFileName, configuration);
        var holder = UiFactory.At("White", _ui.Canvas, UiFactory.BottomLeft, new Vector2(40, 40), OwnerInfoBuilder.Size, UiFactory.BottomLeft);
        _white = OwnerInfoBuilder.Build(holder, blackOwner: false, towardsRight: true);
        // The popup receives White's panel because a message the player sends is shown in that
        // panel's bubble.
        _popup = ChatPopupBuilder.Build(_ui.Canvas, _white);
        _button = ChatPopupBuilder.BuildButton(_ui.Canvas, UiFactory.BottomRight, new Vector2(-80, 80), _popup);
        _popup.Init();
        _ui.Frame();
    }

    /// <summary>
    /// Answers the two picture requests that Build has caused, so it must come after Build.
    /// </summary>
    private void LoadEmojis()
    {
        _ui.Assets.Succeed("emoji/Smile", FakeAssets.Picture("smile", 8, 8));
        _ui.Assets.Succeed("emoji/Wink", FakeAssets.Picture("wink", 8, 8));
    }

    /// <summary>
    /// The 0.3 s let the popup finish opening before a test clicks in it.
    /// </summary>
    private void OpenChat()
    {
        _ui.Screen.Click("Screen/ChatButton");
        _ui.Run(0.3);
    }

    private bool PopupShown => _ui.Screen.Get("Screen/ChatPopup").ActiveSelf;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Emojis_tabs_messages_and_the_switch_follow_the_reading_direction_of_the_language(bool rightToLeft)
    {
        // The language is set before Build so that the layout is made for it, and using puts it
        // back even when an assertion fails.
        using var reading = new ReadingLanguage(rightToLeft);
        Build();
        LoadEmojis();
        OpenChat();
        // Brings the layout up to date, as the rectangles are read right after this.
        Canvas.ForceUpdateCanvases();
        Rect At(string path) => _ui.Screen.Get(Window + "/" + path).Transform.WorldRect;
        // Measures from the edge where reading starts: the right edges for right to left, the left
        // edges otherwise. An inner part lying inside the outer one gives a positive gap in both
        // directions.
        float StartGap(Rect inner, Rect outer) => rightToLeft ? outer.XMax - inner.XMax : inner.X - outer.X;

        var tabs = new[] { "Routine", "Brag", "Manly", "Literary" }.Select(t => At("Tabs/" + t + "Tab")).ToList();
        reading.AssertInReadingOrder([.. tabs.Select(static r => r.Center.X)]);
        Assert.InRange(StartGap(tabs[0], At("Tabs")), -0.5f, 0.5f);

        var emojis = _popup.EmojiSendersBtns.Select(static b => b.Transform.WorldRect).ToList();
        reading.AssertInReadingOrder([.. emojis.Select(static r => r.Center.X)]);
        Assert.InRange(StartGap(emojis[0], At("Emojis")), 0, 20);

        var alignment = rightToLeft ? HorizontalAlignment.Right : HorizontalAlignment.Left;
        Assert.All(_popup.MessageSenderBtns, b => Assert.Equal(alignment, b.Text!.Style.Horizontal));

        reading.AssertInReadingOrder(At("SendReceive/Label").Center.X, At("SendReceive/Switch").Center.X);
        Assert.InRange(StartGap(At("SendReceive/Label"), At("SendReceive")), -0.5f, 0.5f);
        var knob = _ui.Screen.Get(Window + "/SendReceive/Switch/Handle").Transform;
        // The comparison binds tighter than !=, so this reads (X > 0) != rightToLeft. A switch
        // that is on has its knob right of the middle when reading left to right, and left of it
        // when reading right to left.
        Assert.True(knob.AnchoredPosition.X > 0 != rightToLeft, $"The knob of the switch that is on rests at {knob.AnchoredPosition.X}.");
        // Switching off also closes the popup. The knob was looked up before the click, so its
        // position can still be read afterwards.
        _ui.Screen.Click(Window + "/SendReceive/Switch");
        _ui.Run(0.5);
        Assert.False(_popup.IsSendReceiveActive);
        Assert.True(knob.AnchoredPosition.X < 0 != rightToLeft, $"The knob of the switch that is off rests at {knob.AnchoredPosition.X}.");
    }

    [Fact]
    public void The_popup_holds_one_sender_per_message_of_each_tab_and_one_per_emoji_in_file_order()
    {
        Build();

        // The senders stand in one flat list, tab after tab: routine, brag, manly, literary. Other
        // tests pick senders by index and rely on this order.
        Assert.Equal(["CHAT_ROUTINE_HELLO", "CHAT_ROUTINE_GOOD_LUCK", "CHAT_BRAG_EASY", "CHAT_MANLY_RESPECT", "CHAT_LITERARY_DAWN"],
            _popup.MessageSenderBtns.Select(static b => b.MessageItem!.Key));
        Assert.Equal(2, _popup.RoutineParentTransform!.Children.Count);
        Assert.Equal([1, 2, 3], _popup.EmojiSendersBtns.Select(static b => b.EmojiItem!.Id));
        Assert.Equal(["emoji/Smile", "emoji/Wink"], _ui.Assets.Requested);
        // Ids are looked up across all the tabs: 4 belongs to the manly one, while 40 is in none.
        Assert.Equal("CHAT_MANLY_RESPECT", _popup.GetMessageKeyById(4));
        Assert.Equal("", _popup.GetMessageKeyById(40));
        Assert.False(PopupShown);
    }

    [Fact]
    public void An_emoji_becomes_its_buttons_face_once_loaded_and_one_that_fails_cannot_be_sent()
    {
        Build();
        Assert.Null(_popup.GetLoadedEmojiObject(1));

        _ui.Assets.Succeed("emoji/Smile", FakeAssets.Picture("smile", 8, 8));
        _ui.Assets.Fail<Sprite>("emoji/Wink", new InvalidOperationException("gone"));

        // Three cases by id: loaded, failed, and 7, which the configuration does not have. The
        // last two both answer null, so null alone does not tell them apart.
        Assert.NotNull(_popup.GetLoadedEmojiObject(1));
        Assert.Null(_popup.GetLoadedEmojiObject(2));
        Assert.Null(_popup.GetLoadedEmojiObject(7));
        var smile = _popup.EmojiSendersBtns[0];
        var face = smile.GetComponentInChildren<Emoji>(includeInactive: true)!;
        // On the button the emoji is a small demo at 0.8 of its size. The one played in the bubble
        // has DemoMode off.
        Assert.True(face.DemoMode);
        Assert.Equal(new Vector2(0.8f, 0.8f), face.Transform.LocalScale);
        // Success removes the progress bar and clears the reference, while failure only hides the
        // bar. Code that touches it must allow for null.
        Assert.Null(smile.CircularProgressBarObj);
        Assert.False(_popup.EmojiSendersBtns[1].Button!.Interactable);
        Assert.False(_popup.EmojiSendersBtns[1].CircularProgressBarObj!.ActiveSelf);
        Assert.False(_popup.EmojiSendersBtns[2].Button!.Interactable);
    }

    [Fact]
    public void A_sent_message_shows_in_the_players_bubble_and_the_chat_waits_five_seconds_after_the_popup_closed()
    {
        Build();
        OpenChat();
        Assert.True(PopupShown);
        Assert.False(_button.Interactable);

        // Both routine senders have the same object name, and the path leads to the first, which
        // has id 1.
        _ui.Screen.Click(Window + "/Lists/RoutineMessages/Viewport/Content/MessageSender");
        _ui.Run(0.3);

        Assert.Equal(1, _ui.SentArgument<MessageData>("SendInCompetitionMessageRequest").Id);
        Assert.Equal("CHAT_ROUTINE_HELLO", _white.ChatBubble!.MessageText!.Text);
        Assert.False(PopupShown);
        // The wait is five seconds and starts when the popup closes. About 4.8 s after the click
        // the button is still off, and at about 5.4 s it is on again.
        _ui.Run(4.5);
        Assert.False(_button.Interactable);
        _ui.Run(0.6);
        Assert.True(_button.Interactable);
    }

    [Fact]
    public void Closing_with_the_back_key_without_sending_leaves_the_chat_usable_at_once()
    {
        Build();
        OpenChat();

        // Only sending starts the wait, so closing in this way leaves nothing to wait for.
        _ui.Screen.PressBack();
        _ui.Run(0.3);

        Assert.False(PopupShown);
        Assert.True(_button.Interactable);
    }

    [Fact]
    public void An_emoji_still_loading_sends_nothing_keeps_the_popup_open_and_costs_no_wait()
    {
        Build();
        OpenChat();

        // The handler is called directly and then the button is clicked, so the handler itself has
        // to turn down an emoji that has not loaded, whatever state the button is in.
        _popup.OnEmojiSenderBtnClicked(_popup.EmojiSendersBtns[0].EmojiItem!);
        _ui.Screen.Click(Window + "/Emojis/Viewport/Content/EmojiSender");
        _ui.Run(0.3);

        Assert.Empty(_ui.Sent);
        Assert.True(PopupShown);
        _ui.Screen.PressBack();
        _ui.Run(0.3);
        Assert.True(_button.Interactable);
    }

    [Fact]
    public void A_loaded_emoji_goes_to_the_opponent_and_plays_in_the_players_bubble()
    {
        Build();
        LoadEmojis();
        OpenChat();

        // Index 1 is the emoji with id 2. The request carries this id, while the bubble plays the
        // picture loaded for it.
        _popup.OnEmojiSenderBtnClicked(_popup.EmojiSendersBtns[1].EmojiItem!);
        _ui.Run(0.5);

        Assert.Equal(2, _ui.SentArgument<EmojiData>("SendInCompetitionEmojiRequest").Id);
        var shown = _white.ChatBubble!.CurrentEmoji!.GetComponent<Emoji>()!;
        Assert.False(shown.DemoMode);
        Assert.Equal("wink", shown.GetComponentInChildren<Image>()!.Sprite!.Name);
        Assert.False(_button.Interactable);
    }

    [Fact]
    public void Switching_sending_off_disables_every_sender_closes_the_popup_and_clearing_switches_it_on_again()
    {
        Build();
        LoadEmojis();
        OpenChat();

        _ui.Screen.Click(Window + "/SendReceive/Switch");
        _ui.Run(0.3);

        Assert.False(_popup.IsSendReceiveActive);
        Assert.False(PopupShown);
        Assert.All(_popup.MessageSenderBtns, static b => Assert.False(b.Button!.Interactable));
        Assert.All(_popup.EmojiSendersBtns, static b => Assert.False(b.Button!.Interactable));

        // Clear puts sending back on and makes the message senders usable again, but it does not
        // reopen the popup.
        _popup.Clear();

        Assert.True(_popup.IsSendReceiveActive);
        Assert.All(_popup.MessageSenderBtns, static b => Assert.True(b.Button!.Interactable));
        Assert.False(PopupShown);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_vip_tab_is_locked_for_players_without_vip(bool vip, bool locked)
    {
        // Set before Build, so the popup is built and opened for the right kind of player.
        _ui.Player.Vip = vip;
        Build();
        OpenChat();

        _ui.Screen.Click(Window + "/Tabs/BragTab");

        // The locked tab can still be chosen and its list shows. The lock is the VipOnly object
        // over the list, and the routine list does not have one at all.
        Assert.True(_ui.Screen.Get(Window + "/Lists/BragMessages").ActiveSelf);
        Assert.False(_ui.Screen.Get(Window + "/Lists/RoutineMessages").ActiveSelf);
        Assert.Equal(locked, _ui.Screen.Get(Window + "/Lists/BragMessages/VipOnly").ActiveSelf);
        // The button of the chosen tab is off while its list shows.
        Assert.False(_ui.Screen.Get(Window + "/Tabs/BragTab").GetComponent<Button>()!.Interactable);
        Assert.Null(_ui.Screen.Find(Window + "/Lists/RoutineMessages/VipOnly"));
    }

    [Fact]
    public void Reopening_starts_on_the_routine_tab()
    {
        Build();
        OpenChat();
        // The tab left open is not the routine one, so the reopened popup has to reset its choice.
        _ui.Screen.Click(Window + "/Tabs/ManlyTab");
        _ui.Screen.PressBack();
        _ui.Run(0.3);

        OpenChat();

        Assert.True(_ui.Screen.Get(Window + "/Lists/RoutineMessages").ActiveSelf);
        Assert.False(_ui.Screen.Get(Window + "/Lists/ManlyMessages").ActiveSelf);
    }

    /// <summary>
    /// The first text is no JSON at all. The second is valid JSON with a number where a list
    /// belongs, so it fails only when it is turned into the configuration's types.
    /// </summary>
    [Theory]
    [InlineData("not a configuration")]
    [InlineData("""{"Emojis": 5}""")]
    public void A_damaged_configuration_leaves_the_chat_empty_and_working(string damaged)
    {
        _ui.WriteConfiguration(ChatData.ConfigurationFileName, "");
        Build(damaged);
        OpenChat();

        Assert.Empty(_popup.MessageSenderBtns);
        Assert.Empty(_popup.EmojiSendersBtns);
        Assert.True(PopupShown);
    }

    [Fact]
    public void A_new_match_makes_the_chat_usable_at_once_and_forgets_a_pending_wait()
    {
        Build();
        OpenChat();
        // Sending starts the wait, so the button is off before Clear is called.
        _popup.OnMessageSenderBtnClicked(_popup.MessageSenderBtns[0].MessageItem!);
        _ui.Run(0.3);
        Assert.False(_button.Interactable);

        _button.Clear();
        _ui.Run(6);

        Assert.True(_button.Interactable);
    }

    [Fact]
    public void A_destroyed_sender_gives_back_its_emoji_also_when_it_was_still_loading()
    {
        Build();
        _ui.Assets.Succeed("emoji/Smile", FakeAssets.Picture("smile", 8, 8));

        // The popup goes while Smile is loaded and Wink is still on its way. Wink then arrives
        // with no sender left to show it and must still be released, each picture once.
        GameObject.Destroy(_ui.Screen.Get("Screen/ChatPopup"));
        _ui.Frame();
        _ui.Assets.Succeed("emoji/Wink", FakeAssets.Picture("wink", 8, 8));

        Assert.Equal(["emoji/Smile", "emoji/Wink"], _ui.Assets.Released);
    }
}
