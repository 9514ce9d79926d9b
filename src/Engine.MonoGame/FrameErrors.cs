namespace Backgammon.Engine.MonoGame;

/// <summary>
/// Logs failures of whole frames (an update or a draw that threw) without flooding the log when the same
/// failure repeats every frame: the first is logged in full, repeats only as a periodic count.
/// </summary>
public sealed class FrameErrors(Action<string> log)
{
    private const int RepeatsPerReport = 300;

    private string? _last;
    private int _repeats;

    public void Report(string stage, Exception error)
    {
        var key = $"{stage}|{error.GetType().FullName}|{error.Message}";
        if (key == _last)
        {
            if (++_repeats % RepeatsPerReport == 0) log($"{stage} failed again ({_repeats} more times): {error.Message}");
            return;
        }
        _last = key;
        _repeats = 0;
        log($"{stage} failed; the game keeps running: {error}");
    }
}
