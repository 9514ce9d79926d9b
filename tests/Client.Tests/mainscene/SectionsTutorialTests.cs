/*
 * Checks which of the tutorial, the nickname popup and the referral code popup greets a player who
 * arrives at the main menu. Arrive fills the player data, loads the scene and lets a few frames
 * pass; any stored settings have to be written before it. The tests then advance the mentor's
 * dialog with taps and frames, and read the popups' active state. They use a plain ScreenWorld, so
 * the constructor registers the scene's builder itself.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Client.Social.NicknamePopups;
using Backgammon.Client.Social.ReferralCodePopups;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.MainScene;

/// <summary>The tutorial and its two prompts at the main menu's arrival, with the scene's own texts.</summary>
[Collection(EngineCollection.Name)]
public sealed class SectionsTutorialTests : IDisposable
{
    private readonly ScreenWorld _screen = new();

    /// <summary>
    /// LoadScene finds the scene by name, so the builder must be registered before Arrive is
    /// called.
    /// </summary>
    public SectionsTutorialTests() => _screen.World.SceneManager.Register(MainSceneBuilder.Name, static () => new MainSceneBuilder());

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Null when there is no strapper or it has no manager, which is how a test sees that no
    /// tutorial is running.
    /// </summary>
    private TutorialManager? Overlay => TutorialStrapper.Instance?.Manager;

    [Fact]
    public void A_new_player_is_offered_the_tutorial_and_no_prompt()
    {
        Arrive(nickname: null, referable: true);

        Assert.False(TutorialStrapper.Instance!.TutorialData.Suggested);
        Assert.NotNull(Overlay?.ActiveStep);
        Assert.False(Popup<NicknamePopup>().ActiveSelf);
        Assert.False(Popup<ReferralCodePopup>().ActiveSelf);
    }

    [Fact]
    public void Ignoring_the_offer_asks_for_a_first_nickname_with_the_mentor()
    {
        Arrive(nickname: null, referable: true);
        _screen.Frames(80);
        Overlay!.DialogTipPopup!.Skip();
        // Two further tips follow the skipped one. Each needs a tap and then time to settle before
        // the offer's buttons can be clicked.
        for (var tip = 0; tip < 2; tip++)
        {
            Tap();
            _screen.Frames(80);
        }

        // The red button turns the tutorial down; one more tap leads on to the nickname step.
        _screen.Click("TutorialStrapper/TutorialManager/DialogTipPopup/Buttons/Red");
        _screen.Frames(80);
        Tap();
        _screen.Frames(80);

        Assert.True(Popup<NicknamePopup>().ActiveSelf);
        Assert.Equal(TextLookup.Text("REGISTER"), Popup<NicknamePopup>().GetComponent<NicknamePopup>()!.TitleText!.Text);
        Assert.Equal(TextLookup.Text("TUTORIAL_CHANGE_NICKNAME"), Dialog());
    }

    [Fact]
    public void A_later_arrival_without_a_nickname_shows_the_nickname_step_in_place_of_the_way_back()
    {
        // Marks the tutorial as already offered, which makes this a later arrival. The nickname
        // step then appears without any taps, and the referral prompt stays away although the
        // player is referable.
        Settings.SetTutorialData(new TutorialData { Suggested = true });

        Arrive(nickname: null, referable: true);
        _screen.Frames(80);

        Assert.True(Popup<NicknamePopup>().ActiveSelf);
        Assert.Equal(TextLookup.Text("TUTORIAL_CHANGE_NICKNAME"), Dialog());
        Assert.False(Popup<ReferralCodePopup>().ActiveSelf);
    }

    /// <summary>
    /// Only the first row prompts: the second has seen the popup before, and the third isn't
    /// referable.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_player_done_with_the_tutorial_is_prompted_for_a_referral_code_once_while_referable(bool referable, bool shownBefore, bool prompted)
    {
        Settings.SetReferralCodePopupShow(shownBefore);

        Arrive(nickname: "Sara", referable: referable);

        Assert.Equal(prompted, Popup<ReferralCodePopup>().ActiveSelf);
        Assert.False(Popup<NicknamePopup>().ActiveSelf);
        Assert.Null(Overlay);
    }

    /// <summary>
    /// The player data is updated before the scene loads because the prompts are decided during the
    /// arrival, within the five frames run here.
    /// </summary>
    private void Arrive(string? nickname, bool referable)
    {
        Singleton<GameManager>.Instance!.PlayerData.Update(new PlayerProfile { HId = 100001, Nickname = nickname, Referable = referable });
        _screen.World.SceneManager.LoadScene(MainSceneBuilder.Name);
        _screen.Frames(5);
    }

    private void Tap() => _screen.Click("TutorialStrapper/TutorialManager/Background");

    private string Dialog() => _screen.Get("TutorialStrapper/TutorialManager/DialogTipPopup/Text").GetComponent<Label>()!.Text;

    /// <summary>
    /// Includes inactive objects because the popups sit hidden in the scene. Without that, a hidden
    /// popup would not be found and the checks for false would throw.
    /// </summary>
    private GameObject Popup<T>() where T : Component => _screen.World.FindObjectOfType<T>(includeInactive: true)!.GameObject;
}
