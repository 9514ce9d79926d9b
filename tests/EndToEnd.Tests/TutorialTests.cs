/*
 * Follows a new player through the tutorial in two ways: turning the offer down, or accepting it
 * and playing the teaching match. Both go on to the nickname and the referral code, then restart
 * the game to check that nothing is offered again. The shared driver taps through the overlay and
 * runs frames, while results are checked in the client's settings, in the server's database and in
 * the pushes received. The order matters, because each popup appears only after the step before it
 * has been dismissed or answered.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Network;
using Backgammon.Client.Social.NicknamePopups;
using Backgammon.Client.Social.ReferralCodePopups;
using Backgammon.Client.Social.SettingsPopups;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Match.Tutorial;
using static Backgammon.EndToEnd.Tests.TutorialDriver;

namespace Backgammon.EndToEnd.Tests;

/// <summary>The tutorial of a fresh install against the local server: the offer, the nickname and the referral code.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// Two refusals with different answers: the player's own code exists but is not usable, while
    /// an unknown one is not found.
    /// </summary>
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
        // The spaces around the name are deliberate: the stored value awaited below is "Darya", so
        // they must be trimmed on the way.
        nickname.NicknameInputField!.Text = "  Darya ";
        nickname.OnChangeNicknameBtnClicked();
        // The row is polled because the change travels through the server; a null or older
        // nickname just keeps the wait going.
        Assert.True(game.RunUntil(() => Stored(game, "Nickname", player.HId) is "Darya", Generous), game.Describe());
        // On this path the nickname completes the tutorial, before any referral code is entered.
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
        // A refused code does not use up the player's one chance: the flag stays 1, whereas the
        // accepted code in the other test turns it to 0.
        Assert.Equal(1L, Stored(game, "Referable", player.HId));
        Assert.True(Settings.IsReferralCodePopupShown());

        // A second launch: no offer, and no prompt.
        Singleton<GameManager>.Instance!.RestartGame(GameManager.SplashScene, false);
        game.RunFor(TimeSpan.FromSeconds(1));
        StartOnMain(game);
        // Absence cannot be waited for, so the game gets two seconds in which an unwanted overlay
        // or popup could appear.
        game.RunFor(TimeSpan.FromSeconds(2));
        Assert.Null(Overlay);
        Assert.False(game.World.FindObjectOfType<ReferralCodePopup>(includeInactive: true)!.GameObject.ActiveSelf);
        Assert.False(game.World.FindObjectOfType<NicknamePopup>(includeInactive: true)!.GameObject.ActiveSelf);
    }

    [Fact]
    public async Task A_fresh_install_plays_the_teaching_match_without_the_server_then_names_itself_and_is_referred()
    {
        var traffic = new HubTraffic();
        await using var game = await HeadlessGame.StartAsync(CancellationToken.None, hubTraffic: traffic);
        StartOnMain(game);
        var player = Singleton<GameManager>.Instance!.PlayerData;
        // The friend logs in before the match, so its connection is already listening when its
        // code is entered later.
        var (friend, friendCode, referred) = OtherPlayer(game);
        // Shows that the recorder does see invocations; without this, the empty list expected
        // after the match would prove nothing.
        Assert.Contains("ReadConnectedPlayerProfileRequest", traffic.Invocations);

        Answer(game, accept: true);
        Assert.True(Settings.GetTutorialData() is { Suggested: true, EducationalGame: true, Done: false });
        Dismiss(game);
        var sentBefore = 0;
        // The callback runs once the preview is open and just before Play is pressed. The dice are
        // seeded there, and the invocation count is taken there so that earlier menu traffic is
        // left out.
        var match = EnterTeachingMatch(game, () =>
        {
            Overlay!.Competition.Random = new Random(TeachingSeed);
            sentBefore = traffic.Invocations.Count;
        });
        PlayToTheEnd(game, match);
        // Everything after the noted count must be empty: with 7 invocations before Play, Skip(7)
        // has to yield none, so the match ran without calling the server.
        Assert.Equal([], traffic.Invocations.Skip(sentBefore));
        var result = match.ResultPopup!;
        Assert.True(result.Won, "The teaching match was lost: " + game.Describe());
        // The lobby button is pressed only after the result's buttons are up and the overlay's
        // closing step has been shown and dismissed.
        Assert.True(game.RunUntil(() => result.ButtonsShown && Overlay?.ActiveStep is not null, Generous), game.Describe());
        Dismiss(game);
        result.OnLobbyBtnClicked();
        // The match is over but the tutorial is not done, as the nickname is still to come.
        Assert.True(Settings.GetTutorialData() is { EducationalGame: false, Done: false });
        var nickname = game.World.FindObjectOfType<NicknamePopup>(includeInactive: true)!;
        Assert.True(game.RunUntil(() => nickname.GameObject.ActiveSelf, Generous), "No nickname was asked for: " + game.Describe());
        Dismiss(game);
        nickname.NicknameInputField!.Text = "Sara";
        nickname.OnChangeNicknameBtnClicked();
        Assert.True(game.RunUntil(() => Stored(game, "Nickname", player.HId) is "Sara", Generous), game.Describe());

        var prompt = game.World.FindObjectOfType<ReferralCodePopup>(includeInactive: true)!;
        Assert.True(prompt.GameObject.ActiveSelf, "No referral code was asked for: " + game.Describe());
        var rewarded = false;
        NetEvents.OnCheckedReferralCodeReward += _ => rewarded = true;
        // Entered in lower case, so the reward also shows that the letter case of a code does not
        // matter.
        prompt.ReferralCodeInputField!.Text = friendCode.ToLowerInvariant();
        prompt.OnCheckReferralCodeBtnClicked();
        Assert.True(game.RunUntil(() => rewarded, Generous), "The code was not rewarded: " + game.Describe());
        // The reward is checked from both ends: the client's event above, and here the push to the
        // friend, which must carry the new nickname and the player's id as text.
        var push = Waited(referred, "The code's owner heard nothing.");
        Assert.Equal(("Sara", player.HId.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (push.GetProperty("Metadata").GetString(), push.GetProperty("Id").GetString()));
        Assert.Equal(0L, Stored(game, "Referable", player.HId));

        // A second launch offers nothing; the settings replay the tutorial into the teaching match again.
        Singleton<GameManager>.Instance!.RestartGame(GameManager.SplashScene, false);
        game.RunFor(TimeSpan.FromSeconds(1));
        StartOnMain(game);
        game.RunFor(TimeSpan.FromSeconds(2));
        Assert.Null(Overlay);
        var settings = game.World.FindObjectOfType<SettingsPopup>(includeInactive: true)!;
        settings.Open();
        settings.OnTutorialBtnClicked();
        // The tutorial button opens a confirmation, which is the latest box in the list; its
        // second button is the one that starts the replay.
        game.Press(game.Boxes.Shown[^1].ButtonTwoData);
        Assert.False(settings.GameObject.ActiveSelf);
        Assert.True(TutorialStrapper.Instance!.TutorialData is { Optional: true, EducationalGame: true });
        Dismiss(game);
        // No seed and no count are needed, since the replay is only entered and not played to its
        // end.
        var replay = EnterTeachingMatch(game, () => { });
        Assert.True(replay.CompetitionState == CompetitionState.Started);
        // Replaying leaves the tutorial marked as done.
        Assert.True(Settings.GetTutorialData()!.Done);
        // StopAsync returns a task without a value, so the continuation supplies one for Waited.
        // It runs however the stop ends, which leaves only the time limit to fail here.
        Waited(friend.StopAsync().ContinueWith(static _ => true, TaskScheduler.Default), "The other player could not leave.");
    }

    /// <summary>The dice of the unscripted cycles that let the driver's plain play win the teaching match.</summary>
    private const int TeachingSeed = 1;
}
