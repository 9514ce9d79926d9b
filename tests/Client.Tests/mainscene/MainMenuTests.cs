/*
 * Loads the main scene through LobbyScene and works the main menu as a player would, by clicking
 * objects found by their path and pressing the back key. Results are read from label texts, active
 * flags, the player's data and a recording browser that stands in for the real one. Whatever the
 * menu should find on entering, such as the review configuration or the store flag, is set before
 * Load; player data may also change afterwards, followed by some frames.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene;
using Backgammon.Client.MainScene.MainMenu;
using Backgammon.Client.MainScene.MorePopups;
using Backgammon.Client.MainScene.RateUsPopups;
using Backgammon.Client.MainScene.SocialNetworksPopups;
using Backgammon.Client.Platform;
using Backgammon.Client.Store.Counters;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.MainScene;

/// <summary>The main menu as the scene builds it: the player, the balances, the buttons, their badges and the small panels.</summary>
[Collection(EngineCollection.Name)]
public sealed class MainMenuTests : IDisposable
{
    /// <summary>
    /// Paths through the names of the scene's objects. Renaming or moving an object in the builder
    /// breaks the lookups that go through it.
    /// </summary>
    private const string Menu = "MainCanvas/MainMenu";
    private const string More = Menu + "/MorePopup";
    private readonly LobbyScene _lobby = new();
    private readonly RecordingBrowser _browser = new();

    /// <summary>
    /// The scene's services are set up by the field initialiser before this runs, and the scene
    /// itself loads only in the tests, so the menu works with the recording browser from the start.
    /// </summary>
    public MainMenuTests() => PlatformServices.Browser = _browser;

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// Inactive objects are included because popups exist in the scene while closed. A missing
    /// component comes back as null in spite of the return type.
    /// </summary>
    private T Find<T>() where T : Component => _lobby.Screen.World.FindObjectOfType<T>(includeInactive: true)!;

    [Fact]
    public void The_menu_shows_the_player_and_both_balances()
    {
        _lobby.Load().Frames(10);

        // The expected values are those of the profile that LobbyScene writes: Sara, level 3, 1000
        // coins and 50 gems.
        Assert.Equal("Sara", _lobby.Text(Menu + "/TopBar/PlayerPlate/Nickname/Nickname"));
        Assert.Equal("3", _lobby.Text(Menu + "/TopBar/PlayerPlate/Level/Star/Number"));
        Assert.Equal("1000", _lobby.Text(Menu + "/TopBar/Coins/Amount"));
        Assert.Equal("50", _lobby.Text(Menu + "/TopBar/Gems/Amount"));
        Assert.Same(Find<CoinInventory>(), _lobby.Sections.MainCoinInventory);
    }

    [Fact]
    public void The_more_panel_opens_over_its_button_and_a_tap_beside_it_or_the_back_key_closes_it()
    {
        _lobby.Load();

        _lobby.Screen.Click(Menu + "/BottomBar/Strip/MoreBtn/Icon");
        Assert.True(_lobby.Screen.Get(More).ActiveSelf);
        _lobby.Screen.Click(More + "/Outside", new Vector2(0.1f, 0.9f));
        Assert.False(_lobby.Screen.Get(More).ActiveSelf);

        _lobby.Screen.Click(Menu + "/BottomBar/Strip/MoreBtn/Icon");
        _lobby.Screen.PressBack();
        Assert.False(_lobby.Screen.Get(More).ActiveSelf);
        // The panel used up the back key, so no message box may have been raised as well.
        Assert.Empty(_lobby.Boxes());
    }

    [Fact]
    public void Rating_from_the_more_panel_opens_the_rating_popup_whose_coins_fly_into_the_menus_counter()
    {
        _lobby.Load();
        _lobby.Screen.Click(Menu + "/BottomBar/Strip/MoreBtn/Icon");

        _lobby.Screen.Click(More + "/Panel/RateUsBtn");
        _lobby.Frames(1);
        _lobby.Screen.Click("RateUsPopup/Window/Stars/Star5");
        _lobby.Screen.Click("RateUsPopup/Window/Buttons/SendBtn");

        Assert.False(_lobby.Screen.Get(More).ActiveSelf);
        // 1000 is the balance LobbyScene starts with. The reward is read from the popup's own
        // constant, so changing its amount does not break the test.
        Assert.Equal(1000 + RateUsPopupTemplate.CoinReward, _lobby.Player.Coin);
        Assert.True(Find<CoinInventory>().ParticleAttractor!.ParticleSystem!.IsAlive);
    }

    [Fact]
    public void The_channels_panel_opens_each_channel_in_the_browser_and_the_back_key_closes_the_panel_opened_last()
    {
        _lobby.Load();
        _lobby.Screen.Click(Menu + "/BottomBar/Strip/MoreBtn/Icon");
        _lobby.Screen.Click(More + "/Panel/SocialNetworksBtn");
        _lobby.Frames(2);
        var social = Find<SocialNetworksPopup>();
        Assert.True(social.GameObject.ActiveSelf);

        _lobby.Screen.Click("SocialNetworksPopup/Window/TelegramBtn");
        _lobby.Screen.Click("SocialNetworksPopup/Window/InstagramBtn");
        Assert.Equal([SocialNetworksPopup.DefaultTelegramChannel, SocialNetworksPopup.DefaultInstagramChannel],
            _browser.Opened.Select(static u => u.OriginalString));

        // Opened after the channels panel, so the first back key must close this one and leave the
        // other standing for the second press.
        Find<MorePopup>().Open();
        _lobby.Screen.PressBack();
        Assert.False(_lobby.Screen.Get(More).ActiveSelf);
        Assert.True(social.GameObject.ActiveSelf);
        _lobby.Screen.PressBack();
        Assert.False(social.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_channel_link_that_is_not_a_web_address_opens_nothing()
    {
        _lobby.Load();
        var social = Find<SocialNetworksPopup>();
        // This parses as a well-formed absolute address, so checking the form alone would let it
        // through; the scheme has to decide.
        social.PersianTelegramChannel = "file:///etc/passwd";

        social.OnTelegramBtnClicked();

        Assert.Empty(_browser.Opened);
    }

    [Fact]
    public void The_settings_choice_opens_the_settings_popup()
    {
        _lobby.Load();
        _lobby.Screen.Click(Menu + "/BottomBar/Strip/MoreBtn/Icon");

        _lobby.Screen.Click(More + "/Panel/SettingsBtn");

        Assert.True(Find<Client.Social.SettingsPopups.SettingsPopup>().GameObject.ActiveSelf);
    }

    /// <summary>
    /// The second case is the exception: there is unread news, yet the badge stays hidden because
    /// the running version is under review.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_news_badge_follows_unread_news_except_while_cafe_bazaar_reviews_this_version(bool news, bool underReview, bool shown)
    {
        // The version given is the running one, so underReview alone decides whether the review
        // applies.
        ManagementInfo.ReviewConfiguration = () => new BazaarReview(underReview, ManagementInfo.CurrentVersion());
        _lobby.Load();
        var badge = Find<NewsPopup>().Animator!;

        _lobby.Player.NewNews = news;
        _lobby.Frames(5);

        // The flag is what the popup sets, and the state is where the animator has arrived after
        // five frames. Both are checked, since a flag without a transition would show nothing.
        Assert.Equal(shown, badge.GetBool(NewsPopup.EnterFlag));
        Assert.Equal(shown ? "Shown" : "Hidden", badge.IsInState("Shown") ? "Shown" : "Hidden");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_store_badge_shows_while_the_store_has_something_new(bool something)
    {
        Settings.SetNewShopItemExist(something);

        _lobby.Load();

        Assert.Equal(something, _lobby.Screen.Get(Menu + "/BottomBar/Strip/StoreBtn/Badge").ActiveSelf);
    }
}
