/*
 * Runs the popup a blocked player sees. SetData fills the texts and, for a temporary block, starts
 * a routine that rewrites the remaining time each second; when it runs out, Expire swaps the
 * support button for the retry button. The seconds left are kept outside the routine, so the
 * countdown can be restarted from them after a return from the background or when the popup is
 * enabled. Retry asks the shared connection to connect and removes the popup.
 */
using System.Collections;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Foundation.Widgets;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Foundation.BlockedPopup;

/// <summary>
/// Tells a blocked player why, counts down a temporary block and then offers a retry; a permanent block
/// offers only support and quitting.
/// </summary>
public sealed class BlockedPopupManager : Component
{
    public const string TemporaryDescriptionKey = "PLAYER_TEMPORARILY_BLOCKED_DESCRIPTION";
    public const string PermanentDescriptionKey = "PLAYER_PERMANENT_BLOCKED_DESCRIPTION";
    public const string ReasonKey = "PLAYER_BLOCKED_REASON";
    public const string RemainTimeKey = "PLAYER_BLOCKED_REMAIN_TIME";

    private static readonly WaitForSeconds WaitForOneSecond = new(1f);

    private readonly CountdownTime _time = new();
    /// <summary>
    /// Null means nothing is being counted, which keeps OnEnable and OnGameUnpause from starting a
    /// countdown.
    /// </summary>
    private int? _remainSeconds;
    private Routine? _countdown;

    public GameObject? CloseBtnRootObj { get; set; }

    public GameObject? SupportBtnHolderObj { get; set; }

    public GameObject? RetryBtnHolderObj { get; set; }

    public GameObject? RemainTimeHolder { get; set; }

    public Label? RemainTimeText { get; set; }

    public Label? DescriptionText { get; set; }

    public Label? ReasonText { get; set; }

    /// <summary>Seconds left of a temporary block; none for a permanent one or once it ran out.</summary>
    public int? RemainSeconds => _remainSeconds;

    public static string? ReasonTextKey(BlockReason reason) => reason switch
    {
        BlockReason.UnsuitableName => "PLAYER_BLOCKED_INAPPROPRIATD_NAME",
        BlockReason.DelayedMove => "PLAYER_BLOCKED_DELAYED_MOVE",
        BlockReason.Cheat => "PLAYER_BLOCKED_CHEAT",
        _ => null,
    };

    public void SetData(PlayerBlocked playerBlocked)
    {
        ArgumentNullException.ThrowIfNull(playerBlocked);
        if (playerBlocked.RemainSeconds is { } seconds)
        {
            _remainSeconds = seconds;
            SetText(DescriptionText, TextLookup.Text(TemporaryDescriptionKey));
            StartCountdown();
        }
        else
        {
            SetText(DescriptionText, TextLookup.Text(PermanentDescriptionKey));
            RemainTimeHolder?.SetActive(false);
        }
        // A reason without a key leaves the reason label as it was.
        if (ReasonTextKey(playerBlocked.Reason) is { } reasonKey)
            SetText(ReasonText, TextLookup.Format(ReasonKey, TextLookup.Text(reasonKey)));
    }

    public void OnRetryBtnClicked()
    {
        AppServices.Connection.Connect();
        GameObject.Destroy(GameObject);
    }

    public void OnSupportBtnClicked() => ManagementInfo.OpenSupportWebPage();

    public void OnCloseButtonClicked() => World.Current.Application.Quit();

    /// <summary>Back from the background after <paramref name="elapsed"/> seconds.</summary>
    public void OnGameUnpause(double elapsed)
    {
        if (_remainSeconds is not { } remaining) return;
        StopCountdown();
        if (remaining - elapsed > 0)
        {
            // Whole seconds are taken off, so a part of a second favours waiting: with 10 left and
            // 9.5 elapsed, 10 - 9 = 1 remains. The test above keeps the result at 1 or more.
            _remainSeconds = remaining - (int)Math.Floor(elapsed);
            StartCountdown();
            return;
        }
        Expire();
    }

    protected override void Start() => GameManager.OnGameUnpause += OnGameUnpause;

    // A popup filled before it was shown (or shown again) counts on from what is left.
    protected override void OnEnable()
    {
        // Holding a routine is not enough: one that no longer runs must be replaced too.
        if (_remainSeconds is not null && _countdown is not { IsRunning: true }) StartCountdown();
    }

    protected override void OnDestroy() => GameManager.OnGameUnpause -= OnGameUnpause;

    private void StartCountdown()
    {
        // The old routine goes first, so two never lower the same seconds.
        StopCountdown();
        // A block that arrives with zero or negative seconds goes straight to the retry offer.
        if (_remainSeconds <= 0)
        {
            Expire();
            return;
        }
        // While the popup is inactive no routine starts; the seconds stay set and OnEnable starts
        // it later.
        if (IsActiveAndEnabled) _countdown = StartRoutine(Countdown());
    }

    private void StopCountdown()
    {
        StopRoutine(_countdown);
        _countdown = null;
    }

    private IEnumerator Countdown()
    {
        var format = TextLookup.Text(RemainTimeKey);
        _time.SetTotal(_remainSeconds ?? 0, withDays: true);
        while (true)
        {
            SetText(RemainTimeText, SafeFormat.Format(format, _time.Days, _time.Hours, _time.Minutes, _time.Seconds));
            yield return WaitForOneSecond;
            if (!_time.HasTimeLeft) break;
            _time.Tick();
            // Lowered in step with _time, because a restart builds _time anew from this value.
            _remainSeconds--;
        }
        _countdown = null;
        Expire();
    }

    private void Expire()
    {
        // Cleared so that a later enable or unpause does not count or expire again.
        _remainSeconds = null;
        RemainTimeHolder?.SetActive(false);
        SupportBtnHolderObj?.SetActive(false);
        RetryBtnHolderObj?.SetActive(true);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
