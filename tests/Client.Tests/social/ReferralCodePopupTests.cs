/*
 * Checks the prompt that asks a player for a referral code. The constructor opens it, so each test
 * starts with the prompt on screen, then types, clicks or presses the back key. Sending a valid
 * code, declining, or no longer being referable closes it and stores a flag in Settings that it
 * has been shown. A code that is too short leaves both the prompt and the flag as they were.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Social.ReferralCodePopups;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Runtime.Network.Messages.Request.Friendship;

namespace Backgammon.Client.Tests.Social;

[Collection(EngineCollection.Name)]
public sealed class ReferralCodePopupTests : IDisposable
{
    private readonly SocialWorld _world = new();
    private readonly ReferralCodePopup _popup;

    public ReferralCodePopupTests()
    {
        _popup = _world.Instantiate<ReferralCodePopup>(ReferralCodePopupTemplate.Path);
        _popup.Open();
        _world.Screen.Frame();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The second row has spaces and U+200C around the code; both must be gone before it is sent,
    /// along with the lower case.
    /// </summary>
    [Theory]
    [InlineData("abc2x9", "ABC2X9")]
    [InlineData(" \u200Ckq7m3zpa \u200C", "KQ7M3ZPA")]
    public void A_code_is_sent_trimmed_in_upper_case_and_the_prompt_is_gone_for_good(string typed, string sent)
    {
        _world.Type("ReferralCodePopup/Window/InputField", typed);

        _world.Screen.Click("ReferralCodePopup/Window/Buttons/Check");

        var request = Assert.Single(_world.Sent);
        Assert.Equal("CheckReferralCodeRequest", request.Method);
        Assert.Equal(sent, Assert.IsType<ReferralCodeData>(request.Argument).ReferralCode);
        Assert.False(_popup.GameObject.ActiveSelf);
        Assert.True(Settings.IsReferralCodePopupShown());
    }

    [Fact]
    public void A_code_shorter_than_the_minimum_keeps_the_prompt_with_a_red_toast_and_stores_nothing()
    {
        // Eight characters are typed but only five remain after trimming, below the minimum of
        // six, so the check must count the trimmed code.
        _world.Type("ReferralCodePopup/Window/InputField", "  ab2x9 ");

        _world.Screen.Click("ReferralCodePopup/Window/Buttons/Check");

        Assert.Equal(("REFERRAL_CODE_NOT_CORRECT|6", Color.Red), _world.Toast);
        Assert.Empty(_world.Sent);
        Assert.True(_popup.GameObject.ActiveSelf);
        Assert.False(Settings.IsReferralCodePopupShown());
    }

    /// <summary>
    /// The code typed is valid in both rows. The first declines it with the NoCode button; the
    /// second presses Check after the player has stopped being referable, which must close the
    /// prompt without a request.
    /// </summary>
    [Theory]
    [InlineData("NoCode", true)]
    [InlineData("Check", false)]
    public void Leaving_without_a_code_or_as_a_player_no_longer_referable_sends_nothing_and_closes_for_good(string button, bool referable)
    {
        _world.Player.Referable = referable;
        _world.Type("ReferralCodePopup/Window/InputField", "ABC2X9");

        _world.Screen.Click("ReferralCodePopup/Window/Buttons/" + button);

        Assert.Empty(_world.Sent);
        Assert.False(_popup.GameObject.ActiveSelf);
        Assert.True(Settings.IsReferralCodePopupShown());
    }

    [Fact]
    public void The_back_key_neither_closes_the_prompt_nor_reaches_the_screens_below()
    {
        var below = new CountingBackKey();
        var keys = Singleton<AndroidBackKeyManager>.Instance!;
        // The popup registered itself when it opened, so it is taken out and added again after the
        // counter. The handler added last gets the key first, which places the counter beneath the
        // prompt.
        keys.RemoveHandler(_popup);
        keys.AddHandler(below);
        keys.AddHandler(_popup);

        _world.Screen.PressBack();

        Assert.True(_popup.GameObject.ActiveSelf);
        // Zero presses show that the prompt swallows the key instead of passing it on.
        Assert.Equal(0, below.Presses);
        // Closing from code does work, and it also removes the prompt's handler: the next press
        // reaches the counter.
        _popup.Close();
        _world.Screen.PressBack();
        Assert.Equal(1, below.Presses);
    }

    private sealed class CountingBackKey : IAndroidBackKeyEventHandler
    {
        public int Presses { get; private set; }

        public void OnAndroidBackButtonClicked() => Presses++;
    }
}
