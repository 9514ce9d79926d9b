using System.Threading.Channels;

namespace Backgammon.LocalServer.Tests;

/// <summary>Waits on what a test peer has heard, each bounded in time.</summary>
internal static class ChannelWaits
{
    /// <summary>Whether anything arrives within a short while; for calls that must go unanswered.</summary>
    public static async Task<bool> AnyWithinAsync<T>(this ChannelReader<T> reader, TimeSpan wait)
    {
        using var timeout = new CancellationTokenSource(wait);
        try
        {
            return await reader.WaitToReadAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}
