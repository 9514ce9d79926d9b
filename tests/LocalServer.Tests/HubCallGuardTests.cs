/*
 * Calls the hub filter HubCallGuard directly, with no server, to pin how it treats a cancelled
 * call. If the connection has closed, the call ends with a null result and one log line; otherwise
 * the exception passes through. FakeCaller plays the connection, and its ConnectionAborted token
 * carries the closed state. The delegate handed to InvokeMethodAsync takes the place of the hub
 * method, whose own body does not run.
 */
using System.Security.Claims;
using Backgammon.LocalServer.Hub;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Backgammon.LocalServer.Tests;

public sealed class HubCallGuardTests
{
    [Fact]
    public async Task A_call_cancelled_because_its_connection_closed_ends_with_one_information_line()
    {
        using var log = new LogCapture();
        var guard = Guard(log);
        var caller = new FakeCaller();
        caller.Close();

        var result = await guard.InvokeMethodAsync(Invocation(caller), static context =>
            ValueTask.FromException<object?>(new OperationCanceledException(context.Context.ConnectionAborted)));

        Assert.Null(result);
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Information, line.Level);
        Assert.Null(line.Exception);
        Assert.Contains("ReadConnectedPlayerProfileRequest on fake-connection ended: the connection closed first", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_cancellation_while_the_connection_is_open_is_not_swallowed()
    {
        using var log = new LogCapture();

        // The exception type is the same as above, but this caller was not closed, so the type
        // alone must not be enough to end the call quietly.
        await Assert.ThrowsAsync<OperationCanceledException>(async () =>
            await Guard(log).InvokeMethodAsync(Invocation(new FakeCaller()), static _ => ValueTask.FromException<object?>(new OperationCanceledException())));

        Assert.Empty(log.Entries);
    }

    private static HubCallGuard Guard(LogCapture log)
    {
        // Trace lets lines of the lowest levels through to the capture, so that the check for an
        // empty log covers them too.
        var loggers = LoggerFactory.Create(builder => builder.AddProvider(log).SetMinimumLevel(LogLevel.Trace));
        return new HubCallGuard(new MalformedCallLog(TimeProvider.System, loggers.CreateLogger<MalformedCallLog>()), loggers.CreateLogger<HubCallGuard>());
    }

    /// <summary>
    /// The reflected method supplies the name that the expected log line contains.
    /// </summary>
    private static HubInvocationContext Invocation(HubCallerContext caller) =>
        new(caller, new ServiceCollection().BuildServiceProvider(), new LoginHub(), typeof(LoginHub).GetMethod(nameof(LoginHub.ReadConnectedPlayerProfileRequest))!, []);

    private sealed class LoginHub : Microsoft.AspNetCore.SignalR.Hub
    {
        public static Task ReadConnectedPlayerProfileRequest() => Task.CompletedTask;
    }

    /// <summary>
    /// Close and Abort cancel the same token, so either one makes the connection count as closed.
    /// </summary>
    private sealed class FakeCaller : HubCallerContext
    {
        private readonly CancellationTokenSource _aborted = new();

        public override string ConnectionId => "fake-connection";

        public override string? UserIdentifier => null;

        public override ClaimsPrincipal? User => null;

        public override IDictionary<object, object?> Items { get; } = new Dictionary<object, object?>();

        public override IFeatureCollection Features { get; } = new FeatureCollection();

        public override CancellationToken ConnectionAborted => _aborted.Token;

        public void Close() => _aborted.Cancel();

        public override void Abort() => Close();
    }
}
