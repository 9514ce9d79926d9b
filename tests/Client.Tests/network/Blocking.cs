namespace Backgammon.Client.Tests.Network;

/// <summary>Waits for loopback work from the thread that owns the engine world, always with a time-out.</summary>
public static class Blocking
{
    public static void Wait(Task task)
    {
        Assert.True(task.Wait(ClientHarness.Patience), "Timed out waiting for loopback work.");
    }

    public static T Wait<T>(Task<T> task)
    {
        Wait((Task)task);
        return task.Result;
    }
}
