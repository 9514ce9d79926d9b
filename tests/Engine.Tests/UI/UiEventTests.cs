/*
 * Checks how UiEvent calls its listeners: in the order added, past one that throws, and from a
 * list that stays fixed during an invoke. The test world is needed because the exception of a
 * failing listener ends up in its error log rather than with the caller.
 */
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI;

public sealed class UiEventTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The throwing listener sits between the other two, so the 40 proves that the call went on
    /// after the failure.
    /// </summary>
    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        var seen = new List<int>();
        var e = new UiEvent<int>();
        e.AddListener(v => seen.Add(v));
        e.AddListener(_ => throw new InvalidOperationException("boom"));
        e.AddListener(v => seen.Add(v * 10));
        e.Invoke(4);
        Assert.Equal([4, 40], seen);
        Assert.Contains(_test.Errors, m => m.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Listeners_changed_during_invoke_apply_from_the_next_invoke()
    {
        var calls = new List<string>();
        var e = new UiEvent();
        // Declared before it is assigned because the first listener captures the variable and
        // reads it only when it runs.
        Action? second = null;
        Action first = () =>
        {
            calls.Add("first");
            e.RemoveListener(second!);
            e.AddListener(() => calls.Add("added"));
        };
        second = () => calls.Add("second");
        e.AddListener(first);
        e.AddListener(second);
        e.Invoke();
        Assert.Equal(["first", "second"], calls);
        calls.Clear();
        // Removed so that the second invoke does not add yet another listener; what remains is the
        // one added during the first invoke.
        e.RemoveListener(first);
        e.Invoke();
        Assert.Equal(["added"], calls);
    }

    [Fact]
    public void RemoveAllListeners_and_two_argument_events()
    {
        var got = (0, "");
        var e = new UiEvent<int, string>();
        e.AddListener((a, b) => got = (a, b));
        e.Invoke(3, "x");
        Assert.Equal((3, "x"), got);
        e.RemoveAllListeners();
        e.Invoke(5, "y");
        Assert.Equal((3, "x"), got);
        Assert.Equal(0, e.ListenerCount);
    }
}
