using Microsoft.AspNetCore.SignalR;

namespace Backgammon.LocalServer.Hub;

/// <summary>
/// Wraps every hub call and disconnect. A call cut short because its connection closed ends quietly; a
/// connection closed for a malformed message leaves one warning line instead of the framework's stack trace,
/// whose own log of it is silenced, so errors of the hub's connect and disconnect are logged here instead.
/// </summary>
internal sealed class HubCallGuard(MalformedCallLog malformedCalls, ILogger<HubCallGuard> logger) : IHubFilter
{
    /// <summary>The framework's category that logs each malformed message with its stack trace.</summary>
    public const string FrameworkConnectionLog = "Microsoft.AspNetCore.SignalR.HubConnectionHandler";

    public async ValueTask<object?> InvokeMethodAsync(
        HubInvocationContext invocationContext, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        ArgumentNullException.ThrowIfNull(invocationContext);
        ArgumentNullException.ThrowIfNull(next);
        try
        {
            return await next(invocationContext);
        }
        catch (OperationCanceledException) when (invocationContext.Context.ConnectionAborted.IsCancellationRequested)
        {
            logger.LogInformation("{Method} on {Connection} ended: the connection closed first",
                invocationContext.HubMethodName, invocationContext.Context.ConnectionId);
            return null;
        }
    }

    public async Task OnConnectedAsync(HubLifetimeContext context, Func<HubLifetimeContext, Task> next)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(next);
        try
        {
            await next(context);
        }
        catch (Exception e)
        {
            logger.LogError(e, "Connect of {Connection} failed", context.Context.ConnectionId);
            throw;
        }
    }

    public async Task OnDisconnectedAsync(HubLifetimeContext context, Exception? exception, Func<HubLifetimeContext, Exception?, Task> next)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(next);
        // The protocol's own faults: oversized, unreadable or unknown messages.
        if (exception is InvalidDataException)
            malformedCalls.Warn(context.Context, "Closed for a malformed message (" + Describe(exception) + ")");
        try
        {
            await next(context, exception);
        }
        catch (Exception e)
        {
            logger.LogError(e, "Disconnect of {Connection} failed", context.Context.ConnectionId);
            throw;
        }
    }

    private static string Describe(Exception exception) =>
        exception.InnerException is { } inner ? exception.Message + " " + inner.Message : exception.Message;
}
