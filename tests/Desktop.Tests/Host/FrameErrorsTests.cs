/*
 * Checks how FrameErrors keeps a failure that recurs each frame from flooding the log. The tests
 * call Report and inspect the lines it passes to the list's Add method.
 */
using Backgammon.Engine.MonoGame;

namespace Backgammon.Desktop.Tests.Host;

public class FrameErrorsTests
{
    private readonly List<string> _lines = new();
    private readonly FrameErrors _errors;

    public FrameErrorsTests() => _errors = new FrameErrors(_lines.Add);

    [Fact]
    public void A_failure_repeating_every_frame_is_logged_once_then_counted()
    {
        // The first report is logged in full and the other 600 are repeats, which give one count
        // line at 300 and another at 600: three lines in all.
        for (var i = 0; i < 601; i++) _errors.Report("Drawing", new InvalidOperationException("bad sprite"));

        Assert.Equal(3, _lines.Count);
        Assert.Contains("bad sprite", _lines[0], StringComparison.Ordinal);
        Assert.Contains("300 more times", _lines[1], StringComparison.Ordinal);
        Assert.Contains("600 more times", _lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void A_different_failure_is_logged_in_full_again()
    {
        // A new message or a new activity name starts a new failure, so the first three calls log
        // and the fourth, an exact repeat, does not.
        _errors.Report("Drawing", new InvalidOperationException("bad sprite"));
        _errors.Report("Drawing", new InvalidOperationException("bad font"));
        _errors.Report("A frame", new InvalidOperationException("bad font"));
        _errors.Report("A frame", new InvalidOperationException("bad font"));

        Assert.Equal(3, _lines.Count);
        Assert.All(_lines, line => Assert.Contains("keeps running", line, StringComparison.Ordinal));
    }
}
