using System.Collections;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Runtime.Network.Messages.Request.Profile;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Match.Panels;

/// <summary>
/// One side's panel of the match: the player's card, whose turn it is, the opponent's lost connection, the turn
/// clock, the chat bubble and the statistics card the avatar opens. The match controller drives it; it talks
/// to the server only to ask for the statistics.
/// </summary>
public sealed partial class OwnerInfo : Component
{
    public const string OpponentFlag = "Opponent";
    public const string TurnInFlag = "Turn_In";
    public const string PlayerInfoFlag = "Player_Info";
    public const string InstantFlag = "Instant";
    public const string LoadingFlag = "Loading";
    public const string ConnectionLostFlag = "Connection_Lost";
    private const float TurnSoundVolume = 0.4f;
    private static readonly WaitForSeconds StatsAnswerWait = new(5f);

    private bool _waitingForProfileStats;

    public Animator? Animator { get; set; }

    /// <summary>The player's card.</summary>
    public PlayerInfo? Card { get; set; }

    /// <summary>The player's turn clock.</summary>
    public Timer? Clock { get; set; }

    public ChatBubble? ChatBubble { get; set; }

    public ProfileStats? ProfileStats { get; set; }

    /// <summary>Played when the local player's turn starts.</summary>
    public AudioClip? OwnerTurnAudioClip { get; set; }

    /// <summary>The opponent's panel.</summary>
    public bool BlackOwner { get; set; }

    public bool WaitingForProfileStats => _waitingForProfileStats;

    public void Show(bool instant)
    {
        Animator?.SetBool(InstantFlag, instant);
        Animator?.SetBool(PlayerInfoFlag, true);
    }

    public void Hide() => Animator?.SetBool(PlayerInfoFlag, false);

    public void TurnStarted(byte legalTime)
    {
        MarkTurn();
        Clock?.StartTimer(legalTime);
    }

    /// <summary>As a turn start, the clock going on from the remaining times set before.</summary>
    public void TurnResumed()
    {
        MarkTurn();
        Clock?.ResumeTimer();
    }

    public void TurnEnded()
    {
        Animator?.SetBool(TurnInFlag, false);
        Clock?.StopTimer();
    }

    public void SetConnectionLostActive(bool value) => Animator?.SetBool(ConnectionLostFlag, value);

    /// <summary>Forgets the statistics and the marks of the last match; the clock is left as it is.</summary>
    public void Clear()
    {
        StopAllRoutines();
        ProfileStats?.Clear();
        _waitingForProfileStats = false;
        Animator?.SetBool(LoadingFlag, false);
        SetConnectionLostActive(false);
    }

    /// <summary>The server's answer fills and opens a card that holds none yet; one that does keeps what it shows.</summary>
    public void ShowProfileStats(PlayerProfileStats stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        StopAllRoutines();
        if (ProfileStats is null || ProfileStats.IsValid) return;
        _waitingForProfileStats = false;
        Animator?.SetBool(LoadingFlag, false);
        ProfileStats.SetData(stats);
        ProfileStats.Open();
    }

    public void OnAvatarBtnClicked()
    {
        if (_waitingForProfileStats || AppServices.IsTeachingMatchRunning() || ManagementInfo.IsCafeBazaarReviewOn() || ProfileStats is null) return;
        if (ProfileStats.IsValid)
        {
            ProfileStats.Open();
            return;
        }
        _waitingForProfileStats = true;
        Animator?.SetBool(LoadingFlag, true);
        MatchServices.Server.ReadPlayerProfileStatsRequest(new ProfileData { HId = Card?.HId ?? 0 });
        StartRoutine(ForgetUnansweredRequest());
    }

    protected override void OnEnable()
    {
        if (BlackOwner) Animator?.SetBool(OpponentFlag, true);
    }

    private void MarkTurn()
    {
        if (!BlackOwner) SoundManager.Required?.PlaySound(OwnerTurnAudioClip, TurnSoundVolume, false, null);
        Animator?.SetBool(TurnInFlag, true);
    }

    private IEnumerator ForgetUnansweredRequest()
    {
        yield return StatsAnswerWait;
        _waitingForProfileStats = false;
        Animator?.SetBool(LoadingFlag, false);
    }
}
