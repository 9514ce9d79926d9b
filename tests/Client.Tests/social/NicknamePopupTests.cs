/*
 * Drives the nickname popup through a simulated screen, from opening and typing to confirming, and
 * checks the player, the sent requests, toasts and popups that result. The popup works in two
 * modes: a player without a nickname registers for free and cannot leave, while one with a
 * nickname pays gems and may close it. Tests pick the mode by setting Player.Nickname before Open.
 * SocialWorld supplies the fake player, connection and recorders, and is built anew for each test.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Client.Social.NicknamePopups;
using Backgammon.Client.Social.ReferralCodePopups;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.Client.Tests.Social;

[Collection(EngineCollection.Name)]
public sealed class NicknamePopupTests : IDisposable
{
    private readonly SocialWorld _world = new();
    private readonly NicknamePopup _popup;
    private readonly ReferralCodePopup _referral;

    public NicknamePopupTests()
    {
        _popup = _world.Instantiate<NicknamePopup>(NicknamePopupTemplate.Path);
        _referral = _world.Instantiate<ReferralCodePopup>(ReferralCodePopupTemplate.Path);
        // The two popups are created separately, so the link that leads from a first nickname to
        // the referral code has to be set by hand.
        _popup.ReferralCodePopup = _referral;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Registration_can_be_left_only_with_a_nickname_and_shows_no_price()
    {
        Open();

        Assert.Equal(("REGISTER", "REGISTER_NICKNAME"), (Text("Window/Title"), Text("Window/Description")));
        Assert.True(Shown("Window/Price/Free"));
        Assert.False(Shown("Window/Price/Paid"));
        Assert.False(Shown("Window/CloseBtn"));
        // Both ways out are tried, the back key and a direct call to Close, and the popup must
        // refuse each while the player has no nickname.
        _world.Screen.PressBack();
        _popup.Close();
        Assert.True(_popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_change_shows_the_price_and_closes_by_the_back_key_or_the_close_button()
    {
        _world.Player.Nickname = "Sara";
        Open();

        // The amount is the price in gems, 20, which the gem counts in the later tests build on.
        Assert.Equal(("BUTTON_CHANGE_NICKNAME", "NEW_NICKNAME", "20"), (Text("Window/Title"), Text("Window/Description"), Text("Window/Price/Paid/Amount")));
        Assert.False(Shown("Window/Price/Free"));
        _world.Screen.PressBack();
        Assert.False(_popup.GameObject.ActiveSelf);

        Open();
        _world.Screen.Click("NicknamePopup/Window/CloseBtn");
        Assert.False(_popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Each_opening_clears_the_field()
    {
        _world.Player.Nickname = "Sara";
        Open();
        _world.Type("NicknamePopup/Window/InputField", "Darya");
        _world.Screen.PressBack();

        Open();

        Assert.Equal("", _popup.NicknameInputField!.Text);
    }

    /// <summary>
    /// An emoji, a combining accent, a die face and a caret are dropped, while Persian letters, a
    /// hyphen, a space, a digit and an exclamation mark stay. The accent is removed and not merged
    /// into its letter, so "cafe" is left. The last row types 19 letters and keeps the first 16.
    /// </summary>
    [Theory]
    [InlineData("Sara\U0001F600", "Sara")]
    [InlineData("cafe\u0301", "cafe")]
    [InlineData("dice\u2680^", "dice")]
    [InlineData("علی-رضا 7!", "علی-رضا 7!")]
    [InlineData("abcdefghijklmnopqrs", "abcdefghijklmnop")]
    public void Emoji_combining_marks_and_symbols_cannot_be_typed_and_the_length_is_capped(string typed, string kept)
    {
        Open();

        _world.Type("NicknamePopup/Window/InputField", typed);

        Assert.Equal(kept, _popup.NicknameInputField!.Text);
    }

    /// <summary>
    /// The length is counted after trimming. The second row shrinks to "ab", two characters where
    /// three are needed, and the third to nothing. U+200C is an invisible joiner control that
    /// string.Trim does not treat as white space, so the popup has to strip it explicitly.
    /// </summary>
    [Theory]
    [InlineData("ab")]
    [InlineData(" \u200C ab \u200C")]
    [InlineData("   \u200C\u200C   ")]
    public void A_name_out_of_the_limits_after_trimming_gets_the_red_constraint_toast_and_changes_nothing(string typed)
    {
        Open();
        _popup.NicknameInputField!.Text = typed;

        Confirm();

        // The toast is recorded as its text key followed by its arguments, here the limits 3 and
        // 16.
        Assert.Equal(("PLAYER_NICKNAME_CONSTRAINT|3|16", Color.Red), _world.Toast);
        Assert.Empty(_world.Sent);
        Assert.True(_world.Player.IsNicknameEmpty());
        Assert.True(_popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_first_nickname_is_free_finishes_the_tutorial_once_and_leads_to_the_referral_code()
    {
        var strapper = new GameObject("Strapper").AddComponent<TutorialStrapper>();
        // Five gems are fewer than the price, so the test would notice if a first nickname were
        // charged.
        _world.Player.Gem = 5;
        Open();
        _popup.NicknameInputField!.Text = " \u200CDarya ";

        Confirm();

        Assert.Equal("Darya", _world.Player.Nickname);
        Assert.Equal(5, _world.Player.Gem);
        // The filter allows for other requests in the list, but the nickname notice must be there
        // exactly once.
        Assert.Equal("Darya", Assert.IsType<NicknameData>(Assert.Single(_world.Sent, r => r.Method == "PlayerNicknameChangedNotify").Argument).Nickname);
        Assert.True(strapper.TutorialData.Done);
        // The finished state must be in the saved settings as well as in the strapper's memory.
        Assert.True(Settings.GetTutorialData()!.Done);
        Assert.Equal([DesignEventId.TutorialInitialEndEventId], _world.Analytics.DesignEvents);
        Assert.False(_popup.GameObject.ActiveSelf);
        Assert.True(_referral.GameObject.ActiveSelf);

        // The player now has a nickname, so this second round is a paid change, with 20 gems to
        // cover it. It must not report the end of the tutorial again.
        Open();
        _popup.NicknameInputField.Text = "Darya2";
        _world.Player.Gem = 20;
        Confirm();
        Assert.Equal([DesignEventId.TutorialInitialEndEventId], _world.Analytics.DesignEvents);
    }

    /// <summary>
    /// Each row blocks the prompt for one reason alone: the first player is not referable, the
    /// second is but has already been through the prompt.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_referral_code_follows_only_for_a_referable_player_who_never_closed_it(bool referable, bool shownBefore)
    {
        _world.Player.Referable = referable;
        Settings.SetReferralCodePopupShow(shownBefore);
        Open();
        _popup.NicknameInputField!.Text = "Darya";

        Confirm();

        Assert.False(_referral.GameObject.ActiveSelf);
        // The nickname itself is still sent; only the follow-up is skipped.
        Assert.Single(_world.Sent);
    }

    [Fact]
    public void A_change_with_exactly_the_price_succeeds_and_leaves_no_gems()
    {
        _world.Player.Nickname = "Sara";
        // Exactly the price is the lowest balance that suffices, so a strict comparison in the
        // popup would fail here.
        _world.Player.Gem = SocialWorld.Price;
        Open();
        _popup.NicknameInputField!.Text = "Darya";

        Confirm();

        Assert.Equal(("Darya", 0), (_world.Player.Nickname, _world.Player.Gem));
        Assert.Single(_world.Sent);
        Assert.False(_popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_change_without_the_gems_offers_the_store_with_the_missing_gems_and_changes_nothing()
    {
        _world.Player.Nickname = "Sara";
        _world.Player.Gem = 12;
        Open();
        _popup.NicknameInputField!.Text = "Darya";

        Confirm();

        var (missing, callback) = Assert.Single(_world.GemBoxes);
        // The price of 20 less the 12 gems owned leaves 8 missing.
        Assert.Equal(8, missing);
        Assert.Equal(("Sara", 12), (_world.Player.Nickname, _world.Player.Gem));
        Assert.Empty(_world.Sent);
        Assert.True(_popup.GameObject.ActiveSelf);
        // The callback is what the offer runs when it is taken up. The nickname popup stays open
        // until then and closes only through it.
        callback!();
        Assert.False(_popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_paid_change_that_cannot_reach_the_server_is_refused_with_a_toast_and_costs_nothing()
    {
        _world.Player.Nickname = "Sara";
        // Fifty gems cover the price, so the refusal can come only from the connection state set
        // below.
        _world.Player.Gem = 50;
        _world.Connection.State = HubConnectionState.Reconnecting;
        Open();
        _popup.NicknameInputField!.Text = "Darya";

        Confirm();

        Assert.Equal(("CLIENT_CONNECTION_FAILED", Color.Red), _world.Toast);
        Assert.Equal(("Sara", 50), (_world.Player.Nickname, _world.Player.Gem));
        Assert.Empty(_world.Sent);
        Assert.True(_popup.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Opens the popup and runs one frame, so that the clicks and reads which follow meet a screen
    /// that has been updated.
    /// </summary>
    private void Open()
    {
        _popup.Open();
        _world.Screen.Frame();
    }

    private void Confirm() => _world.Screen.Click("NicknamePopup/Window/Buttons/Confirm");

    /// <summary>
    /// Paths here start below the popup's own object, unlike the click paths, which begin with the
    /// popup's name.
    /// </summary>
    private string Text(string path) => _popup.GameObject.Find(path)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Looks at the whole chain of parents, so an element counts as hidden when its container is
    /// switched off.
    /// </summary>
    private bool Shown(string path) => _popup.GameObject.Find(path)!.ActiveInHierarchy;
}
