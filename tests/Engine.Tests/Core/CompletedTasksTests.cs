/*
 * Checks that CompletedResult returns or rethrows at once for an ended task, and throws rather
 * than waits for a running one.
 */
namespace Backgammon.Engine.Tests.Core;

public sealed class CompletedTasksTests
{
    [Fact]
    public void A_finished_task_gives_its_result_and_a_running_one_is_refused_without_blocking()
    {
        Assert.Equal(7, Task.FromResult(7).CompletedResult());

        // Nothing completes this source, so a read that blocked would hang here.
        var running = new TaskCompletionSource<int>();
        Assert.Throws<InvalidOperationException>(() => running.Task.CompletedResult());
    }

    [Fact]
    public void A_failed_task_rethrows_its_own_failure()
    {
        var failed = Task.FromException<int>(new FormatException("bad picture"));

        Assert.Equal("bad picture", Assert.Throws<FormatException>(() => failed.CompletedResult()).Message);
    }
}
