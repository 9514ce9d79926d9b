/*
 * Checks when RetryPolicy grants another reconnect attempt and when it returns null, which tells
 * the SignalR client to give up. Each test plays the hub client by passing RetryContext values,
 * and moves a fake clock between the questions instead of waiting.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Network;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.Time.Testing;

namespace Backgammon.Client.Tests.Network;

public sealed class RetryPolicyTests
{
    private static readonly Exception Lost = new IOException("lost");
    /// <summary>
    /// Fresh for each test case, because xUnit builds a new instance per case.
    /// </summary>
    private readonly FakeTimeProvider _clock = new();

    /// <summary>
    /// The limit is inclusive: at 10.0 seconds the delay is still 0.2, at 10.001 there is none. A
    /// missing reason or fake mode refuses even inside the window.
    /// </summary>
    [Theory]
    [InlineData(RetryMode.Normal, 0.0, true, 0.2)]
    [InlineData(RetryMode.Normal, 10.0, true, 0.2)]
    [InlineData(RetryMode.Normal, 10.001, true, null)]
    [InlineData(RetryMode.Normal, 1.0, false, null)]
    [InlineData(RetryMode.Fake, 0.0, true, null)]
    public void Normal_mode_retries_every_200_ms_for_ten_seconds_of_a_loss_with_a_reason(
        RetryMode mode, double secondsSinceLoss, bool withReason, double? delaySeconds)
    {
        var policy = new RetryPolicy(_clock);
        policy.SetRetryMode(mode);
        // This first question, with a retry count of 0, opens the window; its answer does not
        // matter here.
        policy.NextRetryDelay(new RetryContext { PreviousRetryCount = 0, RetryReason = Lost });
        _clock.Advance(TimeSpan.FromSeconds(secondsSinceLoss));

        var delay = policy.NextRetryDelay(new RetryContext { PreviousRetryCount = 3, RetryReason = withReason ? Lost : null });

        Assert.Equal(delaySeconds is { } s ? TimeSpan.FromSeconds(s) : null, delay);
    }

    [Fact]
    public void The_window_runs_on_the_clock_from_the_first_question_of_each_loss_not_on_the_hub_clients_stopwatch()
    {
        var policy = new RetryPolicy(_clock);
        policy.NextRetryDelay(new RetryContext { PreviousRetryCount = 0, RetryReason = Lost });
        _clock.Advance(TimeSpan.FromSeconds(11));

        // A zero ElapsedTime would lie within ten seconds, so the null can only come from the 11
        // seconds on the clock.
        Assert.Null(policy.NextRetryDelay(new RetryContext { PreviousRetryCount = 50, ElapsedTime = TimeSpan.Zero, RetryReason = Lost }));
        // A retry count of 0 marks a new loss and restarts the window, so an attempt is granted
        // although ElapsedTime says one minute.
        Assert.NotNull(policy.NextRetryDelay(new RetryContext { PreviousRetryCount = 0, ElapsedTime = TimeSpan.FromMinutes(1), RetryReason = Lost }));
    }

    [Fact]
    public void Switching_to_fake_mode_during_a_reconnect_stops_the_next_attempt()
    {
        var policy = new RetryPolicy(_clock);
        Assert.NotNull(policy.NextRetryDelay(new RetryContext { PreviousRetryCount = 0, RetryReason = Lost }));

        // Changed between two questions of one loss, so the policy must read the mode at each
        // question.
        policy.SetRetryMode(RetryMode.Fake);

        Assert.Null(policy.NextRetryDelay(new RetryContext { PreviousRetryCount = 1, RetryReason = Lost }));
        Assert.Equal(RetryMode.Fake, policy.GetRetryMode());
    }
}
