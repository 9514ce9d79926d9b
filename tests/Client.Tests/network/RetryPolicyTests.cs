using Backgammon.Client.Network;
using Microsoft.AspNetCore.SignalR.Client;

namespace Backgammon.Client.Tests.Network;

public sealed class RetryPolicyTests
{
    [Theory]
    [InlineData(RetryMode.Normal, 0.0, 0, true, 0.2)]
    [InlineData(RetryMode.Normal, 10.0, 49, true, 0.2)]
    [InlineData(RetryMode.Normal, 10.001, 50, true, null)]
    [InlineData(RetryMode.Normal, 1.0, 5, false, null)]
    [InlineData(RetryMode.Fake, 0.0, 0, true, null)]
    public void Normal_mode_retries_every_200_ms_for_ten_seconds_of_a_loss_with_a_reason(
        RetryMode mode, double elapsedSeconds, int attempts, bool withReason, double? delaySeconds)
    {
        var policy = new RetryPolicy();
        policy.SetRetryMode(mode);

        var delay = policy.NextRetryDelay(new RetryContext
        {
            ElapsedTime = TimeSpan.FromSeconds(elapsedSeconds),
            PreviousRetryCount = attempts,
            RetryReason = withReason ? new IOException("lost") : null,
        });

        Assert.Equal(delaySeconds is { } s ? TimeSpan.FromSeconds(s) : null, delay);
    }

    [Fact]
    public void Switching_to_fake_mode_during_a_reconnect_stops_the_next_attempt()
    {
        var policy = new RetryPolicy();
        var context = new RetryContext { ElapsedTime = TimeSpan.FromSeconds(1), RetryReason = new IOException("lost") };
        Assert.NotNull(policy.NextRetryDelay(context));

        policy.SetRetryMode(RetryMode.Fake);

        Assert.Null(policy.NextRetryDelay(context));
        Assert.Equal(RetryMode.Fake, policy.GetRetryMode());
    }
}
