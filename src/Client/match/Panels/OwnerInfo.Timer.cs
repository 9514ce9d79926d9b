/*
 * Runs a player's turn clock as a routine that drains the turn time frame by frame and then the
 * reserve in steps of one second. StartTimer and ResumeTimer both stop the old run and start
 * Count, which lowers the two remaining times, moves the ring and the reserve label and plays the
 * sounds. The remaining times and _active outlive the routine, so a clock that was disabled in
 * mid-turn can start Count again from where it stood. ResumeTimer resets nothing: the turn time
 * and both remaining times have to be set before it.
 */
using System.Collections;
using System.Globalization;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Panels;

public sealed partial class OwnerInfo
{
    /// <summary>
    /// A player's turn clock: the turn time is spent first, then the match's reserve. It only shows time: the
    /// server alone ends a turn or a match that ran out of it, so at zero the clock rings and stops counting.
    /// </summary>
    public sealed class Timer : Component
    {
        public const string TimerGlobalFlag = "Timer_Global";
        private const float TickVolume = 1f;
        /// <summary>
        /// Lower bound of the pause between ticks: the pause shrinks with the fraction of turn time
        /// left, which runs to zero.
        /// </summary>
        private const float ShortestTickGap = 0.08f;
        private const float WarningSeconds = 10f;
        /// <summary>
        /// Marks a field that holds no sound. Play returns it when there is no sound manager, and
        /// StopSound skips it.
        /// </summary>
        private const int NoAudio = -1;
        private static readonly int TimerGlobalHash = Animator.StringToHash(TimerGlobalFlag);
        private static readonly WaitForSeconds OneSecond = new(1f);

        /// <summary>
        /// The full turn time, the divisor of the ring's fraction; what is left of it is in
        /// _remainLegalTime.
        /// </summary>
        private byte _legalTime;
        private byte _globalTime;
        private float _remainGlobalTime;
        private float _remainLegalTime;
        private int _timerTicAudio = NoAudio;
        private int _timerTacAudio = NoAudio;
        private int _globalTimerAudio = NoAudio;
        private int _globalTimerTenSecAudio = NoAudio;
        private int _globalTimerEndAudio = NoAudio;
        /// <summary>
        /// Stays true while the component is disabled and after the reserve has reached zero;
        /// StopTimer alone clears it.
        /// </summary>
        private bool _active;
        private Routine? _counting;

        /// <summary>The ring of the turn time that is left.</summary>
        public Image? TimerFillImg { get; set; }

        /// <summary>The reserve's whole seconds, shown while the reserve runs.</summary>
        public Label? GlobalTimerText { get; set; }

        public AudioClip? TimerTicClip { get; set; }

        public AudioClip? TimerTacClip { get; set; }

        public AudioClip? GlobalTimerClip { get; set; }

        public AudioClip? GlobalTimerTenSecondClip { get; set; }

        public AudioClip? GlobalTimerEndClip { get; set; }

        public Animator? Animator { get; set; }

        public void StartTimer(byte time)
        {
            // Stopping first keeps two Count routines from draining the same times. The reserve is
            // left alone here, so what one turn used of it is still missing in the next.
            StopTimer();
            _legalTime = time;
            _remainLegalTime = time;
            _active = true;
            _counting = StartRoutine(Count());
        }

        /// <summary>Runs on from the remaining times as they were set.</summary>
        public void ResumeTimer()
        {
            StopTimer();
            _active = true;
            _counting = StartRoutine(Count());
        }

        /// <summary>The only way to stop the clock; it also silences every sound the clock started.</summary>
        public void StopTimer()
        {
            StopRoutine(_counting);
            _counting = null;
            _active = false;
            SilenceAll();
            Animator?.SetBool(TimerGlobalHash, false);
        }

        public bool IsActive() => _active;

        /// <summary>
        /// Changes the scale of the ring, not the time left: with 30 set here and 12 remaining, a
        /// resumed ring stands at 0.4.
        /// </summary>
        public void SetLegalTime(byte time) => _legalTime = time;

        public byte GetLegalTime() => _legalTime;

        /// <summary>
        /// Negative input becomes zero, and a resume at zero goes straight to the reserve.
        /// </summary>
        public void SetRemainLegalTime(float time) => _remainLegalTime = Math.Max(0, time);

        public void SetRemainGlobalTime(float time) => _remainGlobalTime = Math.Max(0, time);

        /// <summary>The reserve of a whole match; the remaining reserve starts full.</summary>
        public void SetGlobalTime(byte time)
        {
            _globalTime = time;
            _remainGlobalTime = time;
        }

        public void ResetRemainGlobalTime() => _remainGlobalTime = _globalTime;

        /// <summary>
        /// Reads zero on a stopped clock, although the field keeps its value for a later
        /// ResumeTimer.
        /// </summary>
        public float GetRemainLegalTime() => _active ? _remainLegalTime : 0;

        public float GetRemainGlobalTime() => _active ? _remainGlobalTime : 0;

        public float GetTotalRemainTime() => _active ? _remainLegalTime + _remainGlobalTime : 0;

        // A hidden screen stops its routines; a clock of the side whose turn it is runs on when it is shown again.
        protected override void OnEnable()
        {
            if (_active && _counting is not { IsRunning: true }) _counting = StartRoutine(Count());
        }

        protected override void OnDisable()
        {
            // Leaves _active and the remaining times untouched, unlike StopTimer; that is what
            // lets OnEnable pick the count up again.
            StopRoutine(_counting);
            _counting = null;
            SilenceAll();
        }

        private IEnumerator Count()
        {
            if (_remainLegalTime > 0)
            {
                ShowFill(_remainLegalTime);
                Animator?.SetBool(TimerGlobalHash, false);
                var nextIsTic = true;
                var wait = 0f;
                while (_remainLegalTime > 0)
                {
                    // Counted from the frame after the start, so the frame that started the clock costs it nothing.
                    yield return null;
                    _remainLegalTime = Math.Max(0, _remainLegalTime - Time.DeltaTime);
                    var fraction = ShowFill(_remainLegalTime);
                    // Ticking covers the second half of the turn time: a turn of 30 seconds is
                    // silent until less than 15 are left.
                    if (fraction < 0.5f)
                    {
                        if (wait > 0) wait -= Time.DeltaTime;
                        else
                        {
                            var clip = nextIsTic ? TimerTicClip : TimerTacClip;
                            var id = Play(clip, loop: false);
                            if (nextIsTic) _timerTicAudio = id;
                            else _timerTacAudio = id;
                            nextIsTic = !nextIsTic;
                            // The clip's length is added because the wait starts together with the
                            // clip. At a fraction of 0.4 the silence after it is about 0.4
                            // seconds, and from 0.08 down it stays at 0.08.
                            wait = Math.Max(fraction, ShortestTickGap) + (float)(clip?.Length ?? 0);
                        }
                    }
                }
            }

            if (TimerFillImg is not null) TimerFillImg.FillAmount = 0;
            Animator?.SetBool(TimerGlobalHash, true);
            var warned = false;
            _globalTimerAudio = Play(GlobalTimerClip, loop: true);
            while (true)
            {
                // Tested before the first wait, so a reserve that starts at 10 seconds or less
                // warns at once; the local flag limits the warning to one for each run of Count.
                if (_remainGlobalTime <= WarningSeconds && !warned)
                {
                    warned = true;
                    _globalTimerTenSecAudio = Play(GlobalTimerTenSecondClip, loop: false);
                }
                // The last step can overshoot: a reserve of 2.5 goes 1.5, 0.5, -0.5, and the label
                // reads 3, 2, 1 and then 0.
                _remainGlobalTime = Math.Max(0, _remainGlobalTime);
                ShowReserve(_remainGlobalTime);
                if (_remainGlobalTime <= 0) break;
                yield return OneSecond;
                _remainGlobalTime -= 1;
            }

            // The reserve sound loops, so it has to be stopped by hand before the end sound plays.
            StopSound(ref _globalTimerTenSecAudio);
            StopSound(ref _globalTimerAudio);
            _globalTimerEndAudio = Play(GlobalTimerEndClip, loop: false);
            ShowReserve(0);
        }

        private float ShowFill(float remaining)
        {
            // A turn time of zero gives an empty ring instead of a division by zero.
            var fraction = _legalTime > 0 ? remaining / _legalTime : 0;
            if (TimerFillImg is not null) TimerFillImg.FillAmount = fraction;
            return fraction;
        }

        private void ShowReserve(float seconds)
        {
            if (GlobalTimerText is not null) GlobalTimerText.Text = ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture);
        }

        private void SilenceAll()
        {
            StopSound(ref _timerTicAudio);
            StopSound(ref _timerTacAudio);
            StopSound(ref _globalTimerAudio);
            StopSound(ref _globalTimerTenSecAudio);
            StopSound(ref _globalTimerEndAudio);
        }

        private static int Play(AudioClip? clip, bool loop) => SoundManager.Required?.PlaySound(clip, TickVolume, loop, null) ?? NoAudio;

        private static void StopSound(ref int id)
        {
            if (id != NoAudio) SoundManager.Required?.GetSoundAudio(id)?.Stop();
            id = NoAudio;
        }
    }
}
