using Microsoft.AspNetCore.SignalR;

namespace Backgammon.LocalServer.Hub;

/// <summary>
/// Whether a login may create a guest profile: at most one per connection, and per remote address a budget
/// that refills over an hour, so that one peer cannot fill the database with guests. A refusal for the address
/// is logged once, until the address is admitted again.
/// </summary>
internal sealed class GuestAdmission(LocalServerOptions options, TimeProvider time, ILogger<GuestAdmission> logger)
{
    private static readonly object CreatedGuestKey = new();
    private readonly AddressBudgets _budgets = new(options.GuestsPerAddressPerHour, TimeSpan.FromHours(1), time);

    public bool TryAdmit(HubCallerContext connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        if (connection.Items.ContainsKey(CreatedGuestKey))
        {
            logger.LogWarning("New guest refused on {Connection}: it already created one", connection.ConnectionId);
            return false;
        }
        var address = AddressBudgets.AddressOf(connection);
        var (allowed, refusedBefore) = _budgets.Take(address);
        if (!allowed)
        {
            if (refusedBefore == 0)
                logger.LogWarning(
                    "New guests refused for {Address}: more than {Limit} within an hour; further refusals are not logged until one is admitted",
                    address, options.GuestsPerAddressPerHour);
            return false;
        }
        connection.Items[CreatedGuestKey] = true;
        return true;
    }
}
