/*
 * Simulates playback by arithmetic, without a timer or thread. Each voice remembers its position
 * and the clock reading at which that position was last brought up to date. Reading IsPlaying or
 * Position, changing Pitch or Loop, and pausing all call Advance first, which adds the time since
 * then and ends or wraps the clip. A voice's state therefore changes when it is asked, not at the
 * moment the clip runs out.
 */
namespace Backgammon.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: a voice's position advances with the clock (real seconds times pitch), so
/// a clip stops playing after its length as it would on a sound device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Func<double> _seconds;

    /// <summary>Uses the running world's clock (unscaled).</summary>
    public SilentAudioBackend() : this(static () => Time.RealtimeSinceStartup) { }

    public SilentAudioBackend(Func<double> seconds) => _seconds = seconds ?? throw new ArgumentNullException(nameof(seconds));

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return new SilentVoice(clip, _seconds);
    }

    private sealed class SilentVoice(AudioClip clip, Func<double> seconds) : IAudioVoice
    {
        private enum State { Stopped, Playing, Paused }

        private State _state;
        private double _position;
        private double _lastSeconds;
        private float _pitch = 1f;
        private bool _loop;

        public float Volume { get; set; } = 1f;

        public float Pitch
        {
            get => _pitch;
            set
            {
                // Time already elapsed is counted at the old pitch first: 2 seconds at pitch 1
                // stay 2 seconds of clip even if the pitch then becomes 2.
                Advance();
                _pitch = value;
            }
        }

        public bool Loop
        {
            get => _loop;
            set
            {
                // Settles under the old flag first, so a clip that had already run out stays
                // stopped when looping is switched on afterwards.
                Advance();
                _loop = value;
            }
        }

        public bool IsPlaying
        {
            get
            {
                Advance();
                return _state == State.Playing;
            }
        }

        public double Position
        {
            get
            {
                Advance();
                return _position;
            }
        }

        public void Play()
        {
            _position = 0;
            _lastSeconds = seconds();
            // An empty clip does not start, which also keeps a zero length out of the remainder in
            // Advance.
            _state = clip.Length > 0 ? State.Playing : State.Stopped;
        }

        public void Pause()
        {
            Advance();
            // Checked after Advance, since that may have just stopped the voice at its end.
            if (_state == State.Playing) _state = State.Paused;
        }

        public void Resume()
        {
            if (_state != State.Paused) return;
            // Restarts the measurement so that the time spent paused is not added to the position.
            _lastSeconds = seconds();
            _state = State.Playing;
        }

        public void Stop()
        {
            _state = State.Stopped;
            _position = 0;
        }

        public void Dispose() => Stop();

        private void Advance()
        {
            if (_state != State.Playing) return;
            var now = seconds();
            // A clock that steps back or a negative pitch counts as no progress, so the position
            // does not run backwards.
            var elapsed = Math.Max(0, now - _lastSeconds) * Math.Max(0f, _pitch);
            _lastSeconds = now;
            var length = clip.Length;
            var position = _position + elapsed;
            // With a 2-second clip at 1.5 and 1 second elapsed, the sum is 2.5: a looping voice
            // wraps to 0.5, another stops and rewinds to 0.
            if (position < length) _position = position;
            else if (_loop) _position = position % length;
            else Stop();
        }
    }
}
