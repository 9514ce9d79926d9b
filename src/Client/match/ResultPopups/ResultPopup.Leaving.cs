/*
 * Takes the player from the shown result to a rematch, a new game or the lobby. Leaving declines
 * the rematch first; if the player had asked for one, the way out pauses until
 * OnIgnoreRematchRequestDone is reached through the server's answer, a reconnection or the
 * timeout. Close starts the exit animation, after which RevertToMainMenu hands the board's assets
 * on, while a new game hands them over in GotoMatchMake. The opponent's wishes are stored in flags
 * and shown as a bubble once the buttons have entered.
 */
using System.Collections;
using System.Globalization;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match.SettingsPopups;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Client.Network;
using Backgammon.Client.Platform;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Runtime.Network.Messages.DataModels.Friendship;
using IgnoreRematch = Runtime.Network.Messages.Request.Competition.IgnoreRematch;
using Runtime.Network.Messages.Request.Friendship;

namespace Backgammon.Client.Match.ResultPopups;

/// <summary>The rematch negotiation and the ways out of the result: a rematch, a new game, the lobby.</summary>
public sealed partial class ResultPopup
{
    /// <summary>Players with a smaller id are the house's: a friendship invitation to them is only shown, never sent.</summary>
    public const long FirstInvitableId = 100;

    /// <summary>The longest wait for the server's answer to a declined rematch before the popup goes on without it.</summary>
    public const float IgnoreDoneWaitSeconds = 10f;

    private static readonly int RematchHash = Animator.StringToHash(RematchTrigger);
    private static readonly int ExitHash = Animator.StringToHash(ExitTrigger);
    private static readonly int BubbleEnterHash = Animator.StringToHash(BubbleEnterTrigger);
    private static readonly int BubbleExitHash = Animator.StringToHash(BubbleExitTrigger);

    private bool _waitingForIgnoreDone;
    private Routine? _ignoreDoneTimeout;
    /// <summary>
    /// Set by the first Close and lowered by the next Open, so the exit trigger fires once per
    /// result.
    /// </summary>
    private bool _closing;

    public bool WaitingForIgnoreDone => _waitingForIgnoreDone;

    /// <summary>The buttons have entered: rematch wishes that came before show from now on.</summary>
    public void CheckForPendingMessage()
    {
        _canShowChatBubble = true;
        // A refusal outweighs an earlier request, so the bubble never offers a rematch the
        // opponent has turned down.
        if (_blackOwnerRematchIgnored)
        {
            ShowBubble("COMPETITION_CANT_PLAY_AGAIN");
            SetButton(RematchBtnObj, DisabledRematchBtnObj, false);
        }
        else if (_blackOwnerRematchRequested) ShowBubble("COMPETITION_PLAY_AGAIN");
    }

    public void OnOpponentRematchRequestedNotify()
    {
        // A repeated request changes nothing, so the bubble does not enter twice.
        if (_blackOwnerRematchRequested || ManagementInfo.IsCafeBazaarReviewOn()) return;
        _blackOwnerRematchRequested = true;
        if (_canShowChatBubble) ShowBubble("COMPETITION_PLAY_AGAIN");
    }

    public void OnOpponentIgnoredRematchNotify()
    {
        if (ManagementInfo.IsCafeBazaarReviewOn()) return;
        // The player's own request lapses too: SendIgnoreRematch then asks for no confirmation and
        // leaving goes on at once.
        _blackOwnerRematchRequested = _whiteOwnerRematchRequested = false;
        _blackOwnerRematchIgnored = true;
        // Before the buttons enter, the flag alone is kept and CheckForPendingMessage shows it
        // later.
        if (!_canShowChatBubble) return;
        ShowBubble("COMPETITION_CANT_PLAY_AGAIN");
        SetButton(RematchBtnObj, DisabledRematchBtnObj, false);
    }

    public void OnRematchBtnClicked()
    {
        SetButton(RematchBtnObj, DisabledRematchBtnObj, false);
        // Remembered because leaving after this point must wait for the server to confirm the
        // withdrawal.
        _whiteOwnerRematchRequested = true;
        MatchServices.Server.RematchRequest();
    }

    /// <summary>The match controller has put the rematch's stakes in place; the rematch animation restarts the match.</summary>
    public void OnRematchStartedNotify()
    {
        // A rematch that starts ends a pending wait; otherwise the timeout could still send the
        // player to the lobby or a new game in the middle of it.
        StopWaitingForIgnoreDone();
        ForgetOpponentWishes();
        Animator?.SetTrigger(RematchHash);
        HideBubble();
    }

    public void RestartCurrentCompetition() => OnRestartCurrentCompetition.Invoke();

    public void StartCurrentCompetition() => OnStartCurrentCompetition.Invoke();

    public void OnNewGameBtnClicked()
    {
        DisableLeavingButtons();
        // Must be set before the decline goes out: OnIgnoreRematchRequestDone reads it to choose
        // between a new game and the lobby.
        _whiteOwnerNewMatchRequested = true;
        if (SendIgnoreRematch()) return;
        GotoMatchMake();
    }

    /// <summary>The server closed the declined rematch: on to the new game or the lobby. An answer nobody waits for changes nothing.</summary>
    public void OnIgnoreRematchRequestDone()
    {
        if (!_waitingForIgnoreDone) return;
        StopWaitingForIgnoreDone();
        if (_whiteOwnerNewMatchRequested) GotoMatchMake();
        else Close();
    }

    public void OnLobbyBtnClicked()
    {
        // The teaching match has no rematch to decline on the server, so its progress is stored
        // and the popup closes directly.
        if (AppServices.IsTeachingMatchRunning())
        {
            FinishTeachingMatch();
            Close();
            return;
        }
        DisableLeavingButtons();
        if (!SendIgnoreRematch()) Close();
    }

    public void OnAddFriendBtnClicked()
    {
        // The opponent is captured here, so the yes button invites the player whose card was shown
        // when the question was asked.
        if (BlackOwnerPlayerInfo is not { } opponent) return;
        AppServices.Screens.ShowMessageBox(new MessageData
        {
            TitleText = TextLookup.Text("MESSAGEBOX_FRIENDSHIP_TITLE"),
            InfoText = TextLookup.Format("MESSAGEBOX_FRIEND_ADD", opponent.Nickname),
            Ignorable = new Ignorable(),
            ButtonOneData = new ButtonData { Text = TextLookup.Text("BUTTON_YES"), Color = ButtonColor.Red, OnClickAction = () => InviteOpponent(opponent) },
            ButtonTwoData = new ButtonData { Text = TextLookup.Text("BUTTON_NO"), Color = ButtonColor.Green },
        });
    }

    public void OnReportBtnClicked() => StartRoutine(OpenReport());

    /// <summary>The exit animation has ended: the saved sound switches return and the main menu takes the board's assets to release.</summary>
    public void RevertToMainMenu()
    {
        SettingsPopup.RestoreSavedSwitches();
        var mainScene = MatchServices.MainScene();
        // The rating popup is queued from the second win in a row: a count of 1 is not enough, 2
        // is, and a lost match has reset it.
        if (Singleton<GameManager>.Required?.PlayerData is { RatedUs: false } && Settings.GetConsecutiveWins() > 1 && mainScene is not null)
            mainScene.PendingRateUsPopup = true;
        // The field is emptied before the assets are passed on, so they have one owner and a later
        // GotoMatchMake finds nothing to hand over. With no main scene to take them they are
        // released here.
        var assets = _boardDependencies;
        _boardDependencies = null;
        if (mainScene is not null) mainScene.GoToMainMenu(assets);
        else assets?.Release();
    }

    private void Close()
    {
        if (_closing) return;
        _closing = true;
        StopWaitingForIgnoreDone();
        AppServices.Connection.SetRetryMode(RetryMode.Fake);
        Animator?.SetTrigger(ExitHash);
        HideBubble();
    }

    private void GotoMatchMake()
    {
        var assets = _boardDependencies;
        _boardDependencies = null;
        // No assets means they were already handed over or never set, and there is nothing to
        // start a new game with.
        if (assets is null) return;
        if (MatchServices.MainScene() is { } mainScene) mainScene.GotoMatchMake(assets);
        else assets.Release();
    }

    /// <summary>Declines the rematch; true when the player had asked for it and the server's confirmation is awaited.</summary>
    private bool SendIgnoreRematch()
    {
        // With no earlier request the decline is sent without asking for an answer, and the caller
        // leaves immediately.
        var confirm = _whiteOwnerRematchRequested;
        MatchServices.Server.IgnoreRematchRequest(new IgnoreRematch { ConfirmNeeded = confirm });
        if (confirm) WaitForIgnoreDone();
        return confirm;
    }

    // The answer may be lost with the connection: a reconnection, or enough time, ends the wait as the answer would.
    private void WaitForIgnoreDone()
    {
        _waitingForIgnoreDone = true;
        // Removing the handler before adding it keeps a single subscription when a wait is begun
        // again.
        NetEvents.OnConnectionStateChanged -= OnConnectionStateChanged;
        NetEvents.OnConnectionStateChanged += OnConnectionStateChanged;
        StopRoutine(_ignoreDoneTimeout);
        _ignoreDoneTimeout = StartRoutine(GiveUpWaiting());
    }

    /// <summary>
    /// Can be called with no wait running; Open, Clear, Close and OnDisable rely on that.
    /// </summary>
    private void StopWaitingForIgnoreDone()
    {
        _waitingForIgnoreDone = false;
        NetEvents.OnConnectionStateChanged -= OnConnectionStateChanged;
        StopRoutine(_ignoreDoneTimeout);
        _ignoreDoneTimeout = null;
    }

    private IEnumerator GiveUpWaiting()
    {
        yield return new WaitForSecondsRealtime(IgnoreDoneWaitSeconds);
        // The handle is dropped first because OnIgnoreRematchRequestDone leads to
        // StopWaitingForIgnoreDone, which would otherwise stop the very routine that is running.
        _ignoreDoneTimeout = null;
        Log.Warning("No answer to the declined rematch; the result popup goes on without it.");
        OnIgnoreRematchRequestDone();
    }

    private void OnConnectionStateChanged(HubConnectionState state)
    {
        // Other states leave the wait and its timeout running.
        if (state == HubConnectionState.Connected) OnIgnoreRematchRequestDone();
    }

    /// <summary>
    /// A hidden popup must not stay subscribed to the connection events, or a reconnection could
    /// still move the player on.
    /// </summary>
    protected override void OnDisable() => StopWaitingForIgnoreDone();

    private void DisableLeavingButtons()
    {
        SetButton(NewGameBtnObj, DisabledNewGameBtnObj, false);
        SetButton(LobbyBtnObj, DisabledLobbyBtnObj, false);
        SetButton(RematchBtnObj, DisabledRematchBtnObj, false);
    }

    private void FinishTeachingMatch()
    {
        if (TutorialStrapper.Instance is not { } strapper) return;
        var data = strapper.TutorialData;
        // A replayed tutorial counts as finished whether won or lost; a first one needs a win.
        // After a first loss nothing is saved and EducationalGame keeps its value, so the teaching
        // match is still due.
        var replay = data.Optional;
        if (replay)
        {
            data.Done = true;
            data.Optional = false;
            PlatformServices.Analytics.DesignEvent(DesignEventId.TutorialOptionalEndEventId);
        }
        if (replay || _outcome is { Won: true })
        {
            data.EducationalGame = false;
            Settings.SetTutorialData(data);
        }
        strapper.Manager?.Hand?.Hide();
    }

    private void InviteOpponent(Panels.OwnerInfo.PlayerInfo opponent)
    {
        if (opponent.HId >= FirstInvitableId)
            MatchServices.Server.SendFriendshipInvitationRequest(new InvitationData { HId = opponent.HId, NewRequest = true });
        else
            MatchServices.MainScene()?.FakeFriendshipInvitationSent(new FriendProfile
            {
                HId = opponent.HId,
                Vip = opponent.Vip,
                Level = opponent.Level,
                Nickname = opponent.Nickname,
                AvatarId = opponent.AvatarId,
                CountryCode = opponent.CountryCode,
            });
        // Turned off for both kinds of opponent, so the same player is not invited twice from one
        // result.
        AddFriendBtn?.SetInteractable(false);
    }

    private IEnumerator OpenReport()
    {
        // The report popup is made a frame later, as its resource would have loaded.
        yield return null;
        // Opened under the popup's parent, beside the result and not inside it; the popup itself
        // serves when it has no parent.
        if (BlackOwnerPlayerInfo is { } opponent)
            MatchServices.Reports.OpenMatchReport(GameObject.Parent ?? GameObject, opponent.HId, opponent.Nickname);
    }

    private void ShowBubble(string key)
    {
        if (ChatMessageText is not null) ChatMessageText.Text = TextLookup.Text(key);
        // An exit trigger not yet consumed would send the new bubble straight out again.
        BubbleAnimator?.ResetTrigger(BubbleExitHash);
        BubbleAnimator?.SetTrigger(BubbleEnterHash);
        _chatBubbleShowed = true;
    }

    private void HideBubble()
    {
        // Without a bubble on show the exit trigger would stay set and could cut off the next one.
        if (!_chatBubbleShowed) return;
        _chatBubbleShowed = false;
        BubbleAnimator?.SetTrigger(BubbleExitHash);
    }
}
