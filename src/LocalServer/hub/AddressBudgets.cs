using System.Net;
using Microsoft.AspNetCore.SignalR;

namespace Backgammon.LocalServer.Hub;

/// <summary>
/// A budget per remote address that refills over time, with a count of what was refused since the last thing
/// allowed. Keyed by address rather than connection, so a peer that reconnects for every call gains nothing.
/// </summary>
internal sealed class AddressBudgets(int capacity, TimeSpan refillTime, TimeProvider time)
{
    // Addresses whose budget is full again, with nothing refused, carry nothing worth keeping.
    private const int SweepThreshold = 1024;
    private readonly Dictionary<IPAddress, Budget> _budgets = new();

    /// <summary>The address a hub connection comes from; none known for a connection without one.</summary>
    public static IPAddress AddressOf(HubCallerContext connection) =>
        connection.GetHttpContext()?.Connection.RemoteIpAddress ?? IPAddress.None;

    /// <summary>Takes one from the address's budget.</summary>
    /// <returns>Whether it was allowed, and how many were refused before it since the last one allowed.</returns>
    public (bool Allowed, int RefusedBefore) Take(IPAddress address)
    {
        lock (_budgets)
        {
            if (!_budgets.TryGetValue(address, out var budget))
            {
                if (_budgets.Count >= SweepThreshold) Sweep();
                budget = new Budget(new TokenBucket(capacity, refillTime, time));
                _budgets[address] = budget;
            }
            var refused = budget.Refused;
            if (budget.Tokens.TryTake())
            {
                budget.Refused = 0;
                return (true, refused);
            }
            budget.Refused++;
            return (false, refused);
        }
    }

    private void Sweep()
    {
        foreach (var (address, budget) in _budgets)
            if (budget.Refused == 0 && budget.Tokens.IsFull) _budgets.Remove(address);
    }

    private sealed class Budget(TokenBucket tokens)
    {
        public TokenBucket Tokens { get; } = tokens;

        public int Refused { get; set; }
    }
}
