/*
 * Checks with a hand-driven clock that AddressBudgets limits each address separately, refills over
 * time and reports how many takes were refused earlier.
 */
using System.Net;
using Backgammon.LocalServer.Hub;

namespace Backgammon.LocalServer.Tests;

public sealed class AddressBudgetsTests
{
    private static readonly IPAddress First = IPAddress.Parse("192.0.2.1");
    private static readonly IPAddress Second = IPAddress.Parse("192.0.2.2");

    [Fact]
    public void Each_address_has_its_own_budget_and_counts_what_it_was_refused_until_the_next_take()
    {
        var time = new ManualTimeProvider(new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero));
        var budgets = new AddressBudgets(2, TimeSpan.FromMinutes(1), time);

        var first = Enumerable.Range(0, 4).Select(_ => budgets.Take(First)).ToList();
        var second = budgets.Take(Second);
        // Two takes a minute means one comes back after 30 seconds. The third and fourth takes
        // were refused, the fourth already reporting 1, so this allowed take reports 2.
        time.Advance(TimeSpan.FromSeconds(30));
        var refilled = budgets.Take(First);

        Assert.Equal([(true, 0), (true, 0), (false, 0), (false, 1)], first);
        Assert.Equal((true, 0), second);
        Assert.Equal((true, 2), refilled);
    }
}
