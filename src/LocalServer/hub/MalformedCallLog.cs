using Microsoft.AspNetCore.SignalR;

namespace Backgammon.LocalServer.Hub;

/// <summary>
/// Warnings about what a peer sent wrong, at most a few a minute per remote address, so that a hostile peer
/// cannot flood the log, whether it keeps one connection or opens one per call. Lines held back are counted,
/// and the next line says how many.
/// </summary>
internal sealed class MalformedCallLog(TimeProvider time, ILogger<MalformedCallLog> logger)
{
    private const int LinesPerMinute = 3;
    private readonly AddressBudgets _budgets = new(LinesPerMinute, TimeSpan.FromMinutes(1), time);

    public void Warn(HubCallerContext connection, string what)
    {
        ArgumentNullException.ThrowIfNull(connection);
        var (allowed, heldBack) = _budgets.Take(AddressBudgets.AddressOf(connection));
        if (!allowed) return;
        if (heldBack == 0) logger.LogWarning("{What} on {Connection}", what, connection.ConnectionId);
        else logger.LogWarning("{What} on {Connection} ({HeldBack} more not logged)", what, connection.ConnectionId, heldBack);
    }
}
