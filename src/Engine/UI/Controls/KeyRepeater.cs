using Backgammon.Engine.Input;

namespace Backgammon.Engine.UI;

/// <summary>Turns held keys into repeated presses, like the system's key repeat: once at once, then steadily after a delay.</summary>
internal sealed class KeyRepeater
{
    private const double Delay = 0.5;
    private const double Interval = 1.0 / 30.0;

    private readonly Dictionary<Key, double> _due = new();

    /// <summary>Whether <paramref name="key"/> acts this frame, at unscaled time <paramref name="now"/>.</summary>
    public bool Fires(Key key, double now)
    {
        if (InputSystem.GetKeyDown(key))
        {
            _due[key] = now + Delay;
            return true;
        }

        if (!InputSystem.GetKey(key))
        {
            _due.Remove(key);
            return false;
        }

        if (!_due.TryGetValue(key, out var due) || now < due) return false;
        _due[key] = now + Interval;
        return true;
    }

    public void Reset() => _due.Clear();
}
