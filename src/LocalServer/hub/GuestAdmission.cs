using System.Net;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;

namespace Backgammon.LocalServer.Hub;

/// <summary>
/// Whether a login may create a guest profile: at most one per connection, and per remote address a budget
/// that refills over an hour, so that one peer cannot fill the database with guests. A refusal is logged once
/// per connection, and once per address until that address is admitted again.
/// </summary>
internal sealed class GuestAdmission(LocalServerOptions options, TimeProvider time, ILogger<GuestAdmission> logger)
{
    private static readonly TimeSpan RefillTime = TimeSpan.FromHours(1);
    // Addresses whose budget is full again carry nothing worth keeping; past this many they are swept.
    private const int SweepThreshold = 1024;
    private static readonly object CreatedGuestKey = new();

    private readonly Dictionary<IPAddress, AddressBudget> _budgets = new();

    public bool TryAdmit(HubCallerContext connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        if (connection.Items.ContainsKey(CreatedGuestKey))
        {
            logger.LogWarning("New guest refused on {Connection}: it already created one", connection.ConnectionId);
            return false;
        }
        var address = connection.GetHttpContext()?.Connection.RemoteIpAddress ?? IPAddress.None;
        if (!TryTake(address)) return false;
        connection.Items[CreatedGuestKey] = true;
        return true;
    }

    private bool TryTake(IPAddress address)
    {
        bool firstRefusal;
        lock (_budgets)
        {
            if (!_budgets.TryGetValue(address, out var budget))
            {
                if (_budgets.Count >= SweepThreshold) Sweep();
                budget = new AddressBudget(new TokenBucket(options.GuestsPerAddressPerHour, RefillTime, time));
                _budgets[address] = budget;
            }
            if (budget.Tokens.TryTake())
            {
                budget.Refusing = false;
                return true;
            }
            firstRefusal = !budget.Refusing;
            budget.Refusing = true;
        }
        if (firstRefusal)
            logger.LogWarning(
                "New guests refused for {Address}: more than {Limit} within an hour; further refusals are not logged until one is admitted",
                address, options.GuestsPerAddressPerHour);
        return false;
    }

    private void Sweep()
    {
        foreach (var (address, budget) in _budgets)
            if (budget.Tokens.IsFull) _budgets.Remove(address);
    }

    private sealed class AddressBudget(TokenBucket tokens)
    {
        public TokenBucket Tokens { get; } = tokens;

        public bool Refusing { get; set; }
    }
}
