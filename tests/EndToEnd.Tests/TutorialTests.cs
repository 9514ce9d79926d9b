using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Network;
using Backgammon.Client.Social.NicknamePopups;
using Backgammon.Client.Social.ReferralCodePopups;
using static Backgammon.EndToEnd.Tests.TutorialDriver;

namespace Backgammon.EndToEnd.Tests;

/// <summary>The tutorial of a fresh install against the local server: the offer, the nickname and the referral code.</summary>
public sealed class TutorialTests
{
    [Theory]
    [InlineData("own")]
    [InlineData("unknown")]
    public async Task An_ignored_offer_asks_for_a_nickname_the_server_stores_then_a_referral_code_it_refuses(string code)
    {
        await using var game = await HeadlessGame.StartAsync(CancellationToken.None);
        StartOnMain(game);
        var player = Singleton<GameManager>.Instance!.PlayerData;

        Answer(game, accept: false);
        Dismiss(game);
        var nickname = game.World.FindObjectOfType<NicknamePopup>()!;
        Assert.True(nickname.GameObject.ActiveSelf, "No nickname was asked for: " + game.Describe());
        Dismiss(game);
        nickname.NicknameInputField!.Text = "  Darya ";
        nickname.OnChangeNicknameBtnClicked();
        Assert.True(game.RunUntil(() => Stored(game, "Nickname", player.HId) is "Darya", Generous), game.Describe());
        Assert.True(Settings.GetTutorialData()!.Done);

        var prompt = game.World.FindObjectOfType<ReferralCodePopup>(includeInactive: true)!;
        Assert.True(prompt.GameObject.ActiveSelf, "No referral code was asked for: " + game.Describe());
        string? answer = null;
        NetEvents.OnCheckedReferralCodeNotUsable += () => answer = "NotUsable";
        NetEvents.OnCheckedReferralCodeNotFound += () => answer = "NotFound";
        prompt.ReferralCodeInputField!.Text = code == "own" ? (string)Stored(game, "ReferralCode", player.HId)! : "NOSUCHCODE";
        prompt.OnCheckReferralCodeBtnClicked();

        Assert.True(game.RunUntil(() => answer is not null, Generous), "The code was not answered: " + game.Describe());
        Assert.Equal(code == "own" ? "NotUsable" : "NotFound", answer);
        Assert.Equal(1L, Stored(game, "Referable", player.HId));
        Assert.True(Settings.IsReferralCodePopupShown());

        // A second launch: no offer, and no prompt.
        Singleton<GameManager>.Instance!.RestartGame(GameManager.SplashScene, false);
        game.RunFor(TimeSpan.FromSeconds(1));
        StartOnMain(game);
        game.RunFor(TimeSpan.FromSeconds(2));
        Assert.Null(Overlay);
        Assert.False(game.World.FindObjectOfType<ReferralCodePopup>(includeInactive: true)!.GameObject.ActiveSelf);
        Assert.False(game.World.FindObjectOfType<NicknamePopup>(includeInactive: true)!.GameObject.ActiveSelf);
    }
}
