using Backgammon.Engine;
using Backgammon.Client.Match;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Dice;
using Backgammon.Client.Match.TurnInput;
using Backgammon.Client.Match.Competitions;

namespace Backgammon.Client.Match.Panels;

public sealed partial class OwnerInfo : Component
{
    /// <summary>A player's turn clock: the turn time is spent first, then the match's reserve.</summary>
    public sealed class Timer : Component
    {
        private byte _legalTime;
        private byte _globalTime;
        private float _remainGlobalTime;
        private float _remainLegalTime;
        private bool _active;

        public void StartTimer(byte time)
        {
            StopTimer();
            _legalTime = time;
            _remainLegalTime = time;
            _active = true;
        }

        /// <summary>Runs on from the remaining times as they were set.</summary>
        public void ResumeTimer()
        {
            StopTimer();
            _active = true;
        }

        public void StopTimer() => _active = false;

        public bool IsActive() => _active;

        public void SetLegalTime(byte time) => _legalTime = time;

        public void SetRemainLegalTime(float time) => _remainLegalTime = Math.Max(0, time);

        public void SetRemainGlobalTime(float time) => _remainGlobalTime = Math.Max(0, time);

        /// <summary>The reserve of a whole match; the remaining reserve starts full.</summary>
        public void SetGlobalTime(byte time)
        {
            _globalTime = time;
            _remainGlobalTime = time;
        }

        public void ResetRemainGlobalTime() => _remainGlobalTime = _globalTime;

        public byte GetLegalTime() => _legalTime;

        public float GetRemainLegalTime() => _active ? _remainLegalTime : 0;

        public float GetRemainGlobalTime() => _active ? _remainGlobalTime : 0;

        public float GetTotalRemainTime() => _active ? _remainLegalTime + _remainGlobalTime : 0;
    }
}
