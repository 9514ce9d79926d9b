/*
 * Checks the opponent's info panel in a match: its card, the statistics that a tap on the avatar
 * asks for, its state flags and its chat bubble. The constructor builds a black owner's panel for
 * OpponentId in a fresh MatchUiWorld, and the tests drive it by taps or by direct calls. A server
 * answer is played by calling ShowProfileStats with data from StatsOf, while outgoing requests are
 * read from the world's record. Results are read by object path, from animator flags or from the
 * panel's own state. Changes driven by animation or time need frames to be run before they can be
 * read.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.MainScene.PlayerWidgets;
using Backgammon.Client.Match.Chat;
using Backgammon.Client.Match.Panels;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Request.Profile;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Matches.Panels;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters because the world and
/// the services these tests change are static.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class OwnerInfoTests : IDisposable
{
    private const string Black = "Screen/Black";
    /// <summary>
    /// Differs from MatchUiWorld.LocalId, so the panel shows someone other than the local player
    /// unless a test changes the id.
    /// </summary>
    private const long OpponentId = 100_900;
    /// <summary>
    /// Initialized before the constructor body, which needs its canvas to build on.
    /// </summary>
    private readonly MatchUiWorld _ui = new();
    private readonly OwnerInfo _panel;

    /// <summary>
    /// Shows the panel instantly and runs one frame, so a test starts from a visible, laid-out
    /// panel and not from the middle of its entrance.
    /// </summary>
    public OwnerInfoTests()
    {
        var holder = UiFactory.At("Black", _ui.Canvas, UiFactory.TopLeft, new Vector2(40, -40), OwnerInfoBuilder.Size, UiFactory.TopLeft);
        _panel = OwnerInfoBuilder.Build(holder, blackOwner: true, towardsRight: true);
        _panel.Card!.SetData(OpponentId, "Arash", 7, 5, "IR", vip: false, checkerSprite: null);
        _panel.Show(instant: true);
        _ui.Frame();
    }

    public void Dispose() => _ui.Dispose();

    private ProfileStats Stats => _panel.ProfileStats!;

    private void TapAvatar() => _ui.Screen.Click(Black + "/Body/Avatar");

    /// <summary>
    /// Gives a full answer with a valid month/day/year date and two favourite boards. The results
    /// keep the order given, and with none passed the list is empty rather than null.
    /// </summary>
    private static PlayerProfileStats StatsOf(long hId, params bool[] results) => new()
    {
        HId = hId,
        FirstOpen = "03/21/2024",
        WinRate = 62,
        TotalWins = 40,
        HighestConsecutiveWin = 5,
        LastResults = [.. results],
        FavoriteBoards = ["Gold", "Silver"],
    };

    /// <summary>
    /// An empty and a null nickname both fall back to the guest name, which reads here as its text
    /// key, a bar and the player's id. The VIP look is varied separately, so a guest name is
    /// checked with and without it.
    /// </summary>
    [Theory]
    [InlineData("", true, "GUEST_NICKNAME|100900")]
    [InlineData(null, false, "GUEST_NICKNAME|100900")]
    [InlineData("Arash", true, "Arash")]
    public void The_card_shows_the_name_or_the_guest_name_with_the_vip_look_level_and_avatar(string? nickname, bool vip, string shown)
    {
        _panel.Card!.SetData(OpponentId, nickname, 12, 5, "IR", vip, checkerSprite: null);

        Assert.Equal(shown, _panel.Card.Nickname);
        Assert.Equal(shown, _ui.Text(Black + "/Body/Nickname/Nickname"));
        Assert.Equal(vip, _ui.Screen.Get(Black + "/Body/Nickname/NicknameMask").ActiveSelf);
        Assert.Equal(vip ? Color.White : NicknameView.DefaultColor, _ui.Screen.Get(Black + "/Body/Nickname/Nickname").GetComponent<Label>()!.Color);
        Assert.Equal("12", _ui.Text(Black + "/Body/Details/Level/Number"));
        Assert.Equal("Avatars/SP_Avatar_5", _ui.Screen.Get(Black + "/Body/Avatar").GetComponent<Image>()!.Sprite!.Name);
        // No checker sprite was given, so the image must be switched off rather than drawn blank.
        Assert.False(_ui.Screen.Get(Black + "/Body/Details/Checker").GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void An_avatar_without_a_picture_leaves_the_image_empty()
    {
        // Avatar 99 has no picture, unlike avatar 5 in the test above.
        _panel.Card!.SetData(OpponentId, "Arash", 1, 99, "", vip: false, checkerSprite: null);

        Assert.False(_ui.Screen.Get(Black + "/Body/Avatar").GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void A_tap_asks_for_the_statistics_once_until_they_come_or_five_seconds_pass()
    {
        TapAvatar();
        Assert.Equal(["ReadPlayerProfileStatsRequest"], _ui.SentNames);
        Assert.Equal(OpponentId, _ui.SentArgument<ProfileData>("ReadPlayerProfileStatsRequest").HId);
        Assert.True(_panel.Animator!.GetBool(OwnerInfo.LoadingFlag));

        // After 4.5 s the five-second wait still holds, so the second tap sends nothing. Another
        // 0.6 s makes 5.1 s, the loading mark falls and a tap asks again.
        _ui.Run(4.5);
        TapAvatar();
        Assert.Single(_ui.Sent);

        _ui.Run(0.6);
        Assert.False(_panel.Animator.GetBool(OwnerInfo.LoadingFlag));
        TapAvatar();
        Assert.Equal(2, _ui.Sent.Count);
    }

    [Fact]
    public void A_late_answer_still_fills_and_opens_the_card_and_later_taps_open_it_without_asking()
    {
        TapAvatar();
        // Six seconds is past the five-second wait, so the answer arrives when the panel has
        // already stopped waiting for it.
        _ui.Run(6);

        _panel.ShowProfileStats(StatsOf(OpponentId, true));
        _ui.Frame();

        Assert.True(Stats.IsValid);
        Assert.True(Stats.Animator!.GetBool(ProfileStats.EnterFlag));
        Assert.True(_ui.Screen.Get(Black + "/ProfileStats/Card").ActiveSelf);
        Assert.False(_panel.Animator!.GetBool(OwnerInfo.LoadingFlag));

        // A click elsewhere on the screen closes the card. The flag falls at once, but the card
        // object is switched off by the animation and needs a frame.
        _ui.Screen.Click("Screen", new Vector2(0.9f, 0.1f));
        Assert.False(Stats.Animator.GetBool(ProfileStats.EnterFlag));
        _ui.Frame();
        Assert.False(_ui.Screen.Get(Black + "/ProfileStats/Card").ActiveSelf);

        TapAvatar();
        // The count is still one: the panel holds valid statistics, so this tap opens the card
        // from them.
        Assert.Single(_ui.Sent);
        Assert.True(Stats.Animator.GetBool(ProfileStats.EnterFlag));
    }

    [Fact]
    public void An_answer_for_a_card_that_holds_statistics_changes_nothing()
    {
        _panel.ShowProfileStats(StatsOf(OpponentId, true));
        // The second answer has a win rate of 1; the figure staying at 62 shows that the first one
        // was kept.
        _panel.ShowProfileStats(new PlayerProfileStats { HId = OpponentId, WinRate = 1, LastResults = [false] });

        Assert.Equal("PERCENTAGE|62", _ui.Text(Black + "/ProfileStats/Card/Figures/WinRate/Value"));
    }

    [Fact]
    public void The_teaching_match_and_the_store_review_ask_for_nothing()
    {
        AppServices.IsTeachingMatchRunning = static () => true;
        TapAvatar();
        // The teaching match is switched off again so that the second tap is held back by the
        // store review alone.
        AppServices.IsTeachingMatchRunning = static () => false;
        UnderBazaarReview.Start();
        TapAvatar();

        Assert.Empty(_ui.Sent);
    }

    [Fact]
    public void A_bot_shows_its_figures_without_results_and_never_its_last_games()
    {
        // This answer has no results, yet the figures are shown and the not-played mark is not.
        // The id 12 is what sets it apart: an ordinary player without results gets question marks,
        // as the next test shows.
        _panel.ShowProfileStats(new PlayerProfileStats { HId = 12, WinRate = 48, TotalWins = 300, HighestConsecutiveWin = 9 });

        Assert.Equal("PERCENTAGE|48", _ui.Text(Black + "/ProfileStats/Card/Figures/WinRate/Value"));
        Assert.Equal("300", _ui.Text(Black + "/ProfileStats/Card/Figures/TotalWins/Value"));
        Assert.Equal("9", _ui.Text(Black + "/ProfileStats/Card/Figures/BestStreak/Value"));
        Assert.False(_ui.Screen.Get(Black + "/ProfileStats/Card/NotPlayedYet").ActiveSelf);
        Assert.False(_ui.Screen.Get(Black + "/ProfileStats/Card/LastGames").ActiveSelf);
    }

    [Fact]
    public void A_player_without_results_shows_question_marks_and_the_not_played_mark()
    {
        // The admin role lets the viewer see the opponent's last games; an ordinary player would
        // get an empty list and there would be no marks to count.
        _ui.Player.Role = Role.Admin;
        _panel.ShowProfileStats(new PlayerProfileStats { HId = OpponentId, WinRate = 0 });

        Assert.Equal("QUESTION_MARK", _ui.Text(Black + "/ProfileStats/Card/Figures/WinRate/Value"));
        Assert.Equal("QUESTION_MARK", _ui.Text(Black + "/ProfileStats/Card/Figures/TotalWins/Value"));
        Assert.True(_ui.Screen.Get(Black + "/ProfileStats/Card/NotPlayedYet").ActiveSelf);
        // No results at all still fill the row, with six not-played marks.
        Assert.Equal(Enumerable.Repeat("NotPlayedMark", 6), Stats.LastResultsObjs.Select(static m => m.Name));
    }

    /// <summary>
    /// The shown player's id, the viewer's role and whether the last games are visible: one's own
    /// show to an ordinary player, another's just to an admin.
    /// </summary>
    public static TheoryData<long, Role, bool> Viewers => new()
    {
        { MatchUiWorld.LocalId, Role.Player, true },
        { OpponentId, Role.Player, false },
        { OpponentId, Role.Admin, true },
    };

    [Theory]
    [MemberData(nameof(Viewers))]
    public void The_last_games_show_to_the_player_himself_and_to_admins(long shownId, Role viewer, bool shown)
    {
        _ui.Player.Role = viewer;
        // The card is given the same id as the answer, so the two describe one player.
        _panel.Card!.SetData(shownId, "X", 1, 1, "", false, null);

        _panel.ShowProfileStats(StatsOf(shownId, true, false));

        Assert.Equal(shown, _ui.Screen.Get(Black + "/ProfileStats/Card/LastGames").ActiveSelf);
        // Two results keep their order and are padded with four not-played marks to six. When the
        // games are hidden, no marks are built.
        Assert.Equal(shown ? ["WinMark", "LoseMark", "NotPlayedMark", "NotPlayedMark", "NotPlayedMark", "NotPlayedMark"] : [],
            Stats.LastResultsObjs.Select(static m => m.Name));
    }

    [Fact]
    public void More_than_six_results_are_all_shown_without_filler()
    {
        // Eight results pass the six places of the row, so nothing is padded and nothing is cut.
        // The local player's own id makes them visible.
        _panel.ShowProfileStats(StatsOf(MatchUiWorld.LocalId, true, true, false, true, false, false, true, true));

        Assert.Equal(8, Stats.LastResultsObjs.Count);
        Assert.DoesNotContain(Stats.LastResultsObjs, static m => m.Name == "NotPlayedMark");
    }

    /// <summary>
    /// The date is read as month/day/year, with or without a leading zero or a time: 21 March 2024
    /// is the second day of the first month of 1403. "21/03/2024" fails because there is no month
    /// 21, and "2024-03-21" because of its order.
    /// </summary>
    [Theory]
    [InlineData("03/21/2024", "2  MONTH_ONE_NAME  1403")]
    [InlineData("3/21/2024", "2  MONTH_ONE_NAME  1403")]
    [InlineData("03/21/2024 10:15:00", "2  MONTH_ONE_NAME  1403")]
    [InlineData("2024-03-21", "")]
    [InlineData("21/03/2024", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void The_first_day_reads_as_a_solar_date_and_a_malformed_one_shows_nothing(string? firstOpen, string shown)
    {
        var stats = StatsOf(OpponentId, true);
        stats.FirstOpen = firstOpen;

        _panel.ShowProfileStats(stats);

        Assert.Equal(shown, _ui.Text(Black + "/ProfileStats/Card/FirstOpen/Date"));
        // A date that cannot be read blanks its own field and leaves the rest of the statistics
        // valid.
        Assert.True(Stats.IsValid);
    }

    [Fact]
    public void Favourite_boards_load_their_thumbnails_and_clearing_releases_them()
    {
        _ui.Assets.Catalogue.Add("Gold/board_close_one");
        _panel.ShowProfileStats(StatsOf(OpponentId, true));

        // Both thumbnails are requested, but nothing arrives until the test lets a load succeed or
        // fail.
        Assert.Equal(["Gold/board_close_one", "Silver/board_close_one"], _ui.Assets.Requested);
        _ui.Assets.Succeed("Gold/board_close_one", FakeAssets.Picture("gold", 8, 6));
        _ui.Assets.Fail<Sprite>("Silver/board_close_one", new InvalidOperationException("no such picture"));
        Assert.Equal("gold", _ui.Screen.Get(Black + "/ProfileStats/Card/FavoriteBoards/Board0/Board").GetComponent<Image>()!.Sprite!.Name);
        Assert.True(_ui.Screen.Get(Black + "/ProfileStats/Card/FavoriteBoards/Board1/Question").ActiveSelf);

        _panel.Clear();

        // Silver failed to load, so there is nothing of it to give back; Gold is released once.
        Assert.Equal(["Gold/board_close_one"], _ui.Assets.Released);
        Assert.False(Stats.IsValid);
        Assert.Empty(Stats.LastResultsObjs);
        Assert.True(_ui.Screen.Get(Black + "/ProfileStats/Card/FavoriteBoards/Board0/Question").ActiveSelf);
    }

    [Fact]
    public void A_thumbnail_still_loading_when_cleared_is_released_on_arrival_and_never_shown()
    {
        // Clearing while both thumbnails are pending means the picture arrives for a card that no
        // longer wants it. It must still be released, or the loaded asset would stay held.
        _panel.ShowProfileStats(StatsOf(OpponentId, true));
        _panel.Clear();

        _ui.Assets.Succeed("Gold/board_close_one", FakeAssets.Picture("gold", 8, 6));

        Assert.Contains("Gold/board_close_one", _ui.Assets.Released);
        Assert.False(_ui.Screen.Get(Black + "/ProfileStats/Card/FavoriteBoards/Board0/Board").ActiveSelf);
    }

    [Fact]
    public void Clearing_forgets_a_pending_request_the_loading_mark_and_the_lost_connection()
    {
        _panel.SetConnectionLostActive(true);
        TapAvatar();

        _panel.Clear();

        Assert.False(_panel.WaitingForProfileStats);
        Assert.False(_panel.Animator!.GetBool(OwnerInfo.LoadingFlag));
        Assert.False(_panel.Animator.GetBool(OwnerInfo.ConnectionLostFlag));
        // The second request goes out with no five seconds of waiting, which shows that clearing
        // dropped the pending one.
        TapAvatar();
        Assert.Equal(2, _ui.Sent.Count);
    }

    [Fact]
    public void Flags_show_the_turn_the_loading_mark_and_the_lost_connection_over_a_few_frames()
    {
        _panel.SetConnectionLostActive(true);
        _panel.TurnStarted(30);
        // The flags change at once but the groups fade through the animator, so a few frames pass
        // before their alpha reaches the end value.
        _ui.Frames(3);

        Assert.Equal(1f, _ui.Screen.Get(Black + "/Body/ConnectionLost").GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1f, _ui.Screen.Get(Black + "/Body/TurnGlow").GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0f, _ui.Screen.Get(Black + "/Body/Avatar/Loading").GetComponent<CanvasGroup>()!.Alpha);

        _panel.Hide();
        _ui.Frames(5);
        Assert.Equal(0f, _ui.Screen.Get(Black + "/Body").GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_message_shows_for_five_seconds_and_an_emoji_that_follows_replaces_it_and_closes_with_its_animation()
    {
        var bubble = _panel.ChatBubble!;
        bubble.ShowMessage("CHAT_ROUTINE_HELLO");
        _ui.Frame();
        Assert.Equal("CHAT_ROUTINE_HELLO", _ui.Text(Black + "/ChatBubble/Balloon/Message"));
        // With the frame above this makes 4.9 s, just short of the five seconds, so the balloon is
        // still at full size.
        _ui.Run(4.8);
        Assert.Equal(Vector2.One, _ui.Screen.Get(Black + "/ChatBubble/Balloon").Transform.LocalScale);

        bubble.ShowEmoji(EmojiTemplate.Create("Smile", FakeAssets.Picture("smile", 4, 4)));
        // 5.9 s have now passed since the message. The balloon staying open shows that the
        // message's own closing time was dropped when the emoji replaced it.
        _ui.Run(1);
        Assert.False(_ui.Screen.Get(Black + "/ChatBubble/Balloon/Message").ActiveSelf);
        Assert.NotNull(bubble.CurrentEmoji);
        Assert.Equal(Vector2.One, _ui.Screen.Get(Black + "/ChatBubble/Balloon").Transform.LocalScale);

        // At 2.5 s the emoji's animation is over, and the balloon has closed with it rather than
        // after a message's five seconds.
        _ui.Run(1.5);
        Assert.Equal(Vector2.Zero, _ui.Screen.Get(Black + "/ChatBubble/Balloon").Transform.LocalScale);
    }

    [Fact]
    public void A_message_after_an_emoji_removes_the_emoji_and_an_empty_key_shows_nothing()
    {
        var bubble = _panel.ChatBubble!;
        bubble.ShowEmoji(EmojiTemplate.Create("Smile", FakeAssets.Picture("smile", 4, 4)));
        var emoji = bubble.CurrentEmoji!;
        bubble.ShowMessage("");
        // An empty key is ignored completely: it neither shows a message nor removes the emoji on
        // display.
        Assert.Same(emoji, bubble.CurrentEmoji);

        bubble.ShowMessage("CHAT_ROUTINE_BYE");
        // The frame lets the destruction of the emoji and the change of the balloon take effect
        // before they are checked.
        _ui.Frame();

        Assert.True(emoji.IsDestroyed);
        Assert.Null(bubble.CurrentEmoji);
        Assert.True(_ui.Screen.Get(Black + "/ChatBubble/Balloon/Message").ActiveSelf);
    }
}
