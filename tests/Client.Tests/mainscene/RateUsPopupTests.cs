/*
 * Drives the rate-us popup by clicking its objects by path, and checks the star lights, the rating
 * sent, the reward and the review page that opens. The constructor places fakes in static service
 * slots before Open instantiates the popup; sent messages, opened pages and coin flights are then
 * read back from those fakes. Most tests open the popup, press a star, step frames and click send.
 * Star lights are compared as five-digit strings, frame by frame, so a change in the animation's
 * timing shows up as a different sequence.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.MainScene;
using Backgammon.Client.MainScene.RateUsPopups;
using Backgammon.Client.Match;
using Backgammon.Client.Network;
using Backgammon.Client.Platform;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Matches;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Backgammon.Protocol;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.Client.Tests.MainScene;

/// <summary>
/// The constructor writes to static slots shared by the whole process; one xUnit collection keeps
/// its classes from running at the same time and overwriting each other's services.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RateUsPopupTests : IDisposable
{
    private const string Window = "Screen/RateUsPopup/Window";
    private readonly MatchUiWorld _ui = new();
    /// <summary>
    /// Connected by default, so that only the offline test has to change the state.
    /// </summary>
    private readonly FakeConnection _connection = new() { State = HubConnectionState.Connected };
    private readonly FakeReview _review = new();
    private readonly FakeCoins _coins = new();

    public RateUsPopupTests()
    {
        // Requests end up in the world's Sent list, which is where the tests look for the
        // submitted rating.
        MainSceneServices.Server = HubRequests.Through(_ui.Sent.Add);
        AppServices.Connection = _connection;
        PlatformServices.StoreReview = _review;
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The frame at the end already runs the first step of the preview, so callers get the popup
    /// with its first star lit.
    /// </summary>
    private RateUsPopup Open()
    {
        var popup = RegisteredTemplates.Instantiate<RateUsPopup>(RegisteredTemplates.Load(RateUsPopupTemplate.Path), RateUsPopupTemplate.Path, _ui.Canvas)!;
        popup.SetCoinInventory(_coins);
        _ui.Frame();
        return popup;
    }

    /// <summary>The stars' flags, first star first: 1 lit, 0 dark.</summary>
    private static string Stars(RateUsPopup popup) => string.Concat(popup.StarsAnimator.Select(static a => a.GetBool(RateUsPopup.EnterFlag) ? '1' : '0'));

    /// <summary>
    /// Steps before it reads, so the first entry is the state after one frame and not the state at
    /// the time of the call.
    /// </summary>
    private List<string> StarsPerFrame(RateUsPopup popup, int frames)
    {
        var shown = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            _ui.Frame();
            shown.Add(Stars(popup));
        }
        return shown;
    }

    /// <summary>
    /// Stars count from 1 here, as in the object names, while LastSelectedStarIndex counts from 0:
    /// Press(3) gives index 2.
    /// </summary>
    private void Press(int star) => _ui.Screen.Click($"{Window}/Stars/Star{star}");

    [Fact]
    public void The_preview_lights_the_stars_one_by_one_then_puts_them_out_in_the_same_order()
    {
        var popup = Open();

        Assert.Equal("+500", _ui.Text(Window + "/Reward/Pill/Amount"));
        Assert.Equal("10000", Stars(popup));
        // Four frames complete the row and five more clear it from the left. The tenth frame
        // repeats the dark row, showing that the preview doesn't start over at once.
        Assert.Equal(["11000", "11100", "11110", "11111", "01111", "00111", "00011", "00001", "00000", "00000"], StarsPerFrame(popup, 10));
    }

    [Fact]
    public void Sending_before_a_star_is_chosen_sends_nothing_and_disables_the_button_until_a_star_is_pressed()
    {
        Open();

        _ui.Screen.Click(Window + "/Buttons/SendBtn");

        Assert.Empty(_ui.Sent);
        var send = _ui.Screen.Get(Window + "/Buttons/SendBtn").GetComponent<Button>()!;
        Assert.False(send.Interactable);
        Press(2);
        Assert.True(send.Interactable);
    }

    /// <summary>
    /// Five frames bring the preview to the point where the first star is out again. The press must
    /// drop what is left of it and light star 1 without waiting for a frame; the repeated 11100
    /// proves that the fill stops at the third star.
    /// </summary>
    [Fact]
    public void A_star_pressed_during_the_preview_puts_all_out_and_fills_from_the_first_star()
    {
        var popup = Open();
        _ui.Frames(5);
        Assert.Equal("01111", Stars(popup));

        Press(3);

        Assert.Equal("10000", Stars(popup));
        Assert.Equal(["11000", "11100", "11100"], StarsPerFrame(popup, 3));
        Assert.Equal(2, popup.LastSelectedStarIndex);
    }

    [Fact]
    public void The_chosen_star_again_does_nothing_and_a_lower_one_puts_out_the_stars_above_it_one_by_one()
    {
        var popup = Open();
        Press(5);
        // The press lights the first star and four frames light the others, so six leave some to
        // spare.
        _ui.Frames(6);
        Assert.Equal("11111", Stars(popup));

        Press(5);
        Assert.Equal("11111", Stars(popup));
        Press(2);

        // The fifth star goes out within the press itself; each later frame takes one more until
        // two remain.
        Assert.Equal("11110", Stars(popup));
        Assert.Equal(["11100", "11000", "11000"], StarsPerFrame(popup, 3));
    }

    /// <summary>
    /// Changing from 5 to 4 continues the running fill instead of restarting it. Sending while only
    /// three flags are lit must still submit the chosen 4, and LitStars must agree with that.
    /// </summary>
    [Fact]
    public void A_change_of_mind_during_a_fill_sends_the_stars_the_player_sees()
    {
        var popup = Open();
        Press(5);
        _ui.Frame();
        Assert.Equal("11000", Stars(popup));
        Press(4);
        Assert.Equal("11100", Stars(popup));

        _ui.Screen.Click(Window + "/Buttons/SendBtn");

        Assert.Equal((byte)4, _ui.SentArgument<RateData>("RateUsSubmitted").Star);
        Assert.Equal(4, popup.LitStars);
    }

    /// <summary>
    /// Covers both ends of the low range. The player starts with 1000 coins, as the offline test
    /// shows, and the reward of 500 makes 1500.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Up_to_three_stars_reward_the_player_and_offer_the_support_page_instead_of_the_store(int stars)
    {
        Open();
        Press(stars);

        _ui.Screen.Click(Window + "/Buttons/SendBtn");

        Assert.Equal((byte)stars, _ui.SentArgument<RateData>("RateUsSubmitted").Star);
        Assert.Equal((true, 1500), (_ui.Player.RatedUs, _ui.Player.Coin));
        Assert.Single(_coins.Collected);
        Assert.Empty(_review.Opened);
        Assert.Equal(("MESSAGEBOX_THANK_YOU_RATE_TITLE", "MESSAGEBOX_BAD_RATE_REASON"), (_ui.Text("MessageBox/Window/Title"), _ui.Text("MessageBox/Window/Info")));
        Assert.Null(_ui.Screen.Find("Screen/RateUsPopup"));
    }

    /// <summary>
    /// Four is the lowest rating that leads to a store. The fake reports success, so no second page
    /// is tried.
    /// </summary>
    [Fact]
    public void Four_stars_on_this_build_open_the_cafe_bazaar_review_page()
    {
        Open();
        Press(4);

        _ui.Screen.Click(Window + "/Buttons/SendBtn");

        Assert.Equal(["bazaar"], _review.Opened);
        Assert.Null(MessageBoxManager.Instance?.GetComponentInChildren<MessageBox>());
        Assert.Null(_ui.Screen.Find("Screen/RateUsPopup"));
    }

    /// <summary>
    /// With opens set to false both stores refuse, so a list of exactly two entries shows that the
    /// fallback doesn't bounce back to the first. The in-app request returns no result, so there is
    /// nothing to fall back on.
    /// </summary>
    [Theory]
    [InlineData(Market.CafeBazaar, true, new[] { "bazaar" })]
    [InlineData(Market.CafeBazaar, false, new[] { "bazaar", "myket" })]
    [InlineData(Market.Myket, true, new[] { "myket" })]
    [InlineData(Market.Myket, false, new[] { "myket", "bazaar" })]
    [InlineData(Market.GooglePlay, false, new[] { "in-app" })]
    [InlineData(Market.Direct, false, new[] { "in-app" })]
    public void Each_market_has_its_review_page_and_an_iranian_store_falls_back_once_to_the_other(Market market, bool opens, string[] tried)
    {
        var review = new FakeReview { Opens = opens };

        RateUsPopup.OpenReviewPage(market, review, "com.example");

        Assert.Equal(tried, review.Opened);
    }

    /// <summary>
    /// Nothing may be granted when the rating can't go out: coins stay at 1000, the player isn't
    /// marked as having rated, and the popup stays open beneath the notice.
    /// </summary>
    [Fact]
    public void Without_a_connection_the_rating_is_not_taken_as_sent_and_grants_nothing()
    {
        _connection.State = HubConnectionState.Reconnecting;
        Open();
        Press(5);
        _ui.Frames(6);

        _ui.Screen.Click(Window + "/Buttons/SendBtn");

        Assert.Empty(_ui.Sent);
        Assert.Equal((false, 1000), (_ui.Player.RatedUs, _ui.Player.Coin));
        Assert.Empty(_coins.Collected);
        Assert.Equal(OneWayNotice.NotSentKey, AlertManager.Instance!.CurrentAlert!.GetComponentInChildren<Label>()!.Text);
        Assert.NotNull(_ui.Screen.Find("Screen/RateUsPopup"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_and_the_close_button_close_the_popup_without_a_rating(bool backKey)
    {
        Open();
        // A star is chosen first, to prove that closing doesn't submit a pending choice.
        Press(5);

        if (backKey) _ui.Screen.PressBack();
        else _ui.Screen.Click(Window + "/CloseBtn");

        Assert.Null(_ui.Screen.Find("Screen/RateUsPopup"));
        Assert.Empty(_ui.Sent);
        Assert.False(_ui.Player.RatedUs);
    }

    /// <summary>
    /// Records the pages in the order they were tried, and gives the same answer for either store.
    /// </summary>
    private sealed class FakeReview : IStoreReview
    {
        public bool Opens { get; init; } = true;

        public List<string> Opened { get; } = [];

        public bool OpenCafeBazaarReview(string packageId)
        {
            Opened.Add("bazaar");
            return Opens;
        }

        public bool OpenMyketReview(string packageId)
        {
            Opened.Add("myket");
            return Opens;
        }

        public void RequestInAppReview(string packageId) => Opened.Add("in-app");
    }

    private sealed class FakeCoins : ICoinCounter
    {
        public List<Vector2> Collected { get; } = [];

        public void CollectCoins(Vector2 fromPosition) => Collected.Add(fromPosition);
    }
}
