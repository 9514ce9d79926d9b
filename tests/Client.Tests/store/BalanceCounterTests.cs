/*
 * Drives the coin and gem counters through the same scenarios, with the kind string choosing the
 * counter, the balance and the collect call. Each test builds a counter on an inactive holder,
 * shows it, changes the player's balance and reads the label frame by frame. A change is counted
 * in five equal steps, the first written at once and the others one per default frame. Most
 * expected strings follow from that and from a starting balance of 1000.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Store.Counters;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Matches;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Store;

/// <summary>The coin and gem counters: one behaviour, each row a counter on its own balance.</summary>
[Collection(EngineCollection.Name)]
public sealed class BalanceCounterTests : IDisposable
{
    private readonly MatchUiWorld _ui = new();

    /// <summary>
    /// Gems start at the 1000 that the tests expect of coins, so one set of expected numbers serves
    /// both rows.
    /// </summary>
    public BalanceCounterTests() => _ui.Player.Gem = 1000;

    public void Dispose() => _ui.Dispose();

    public static TheoryData<string> Counters => ["coins", "gems"];

    private BalanceCounter Build(string kind)
    {
        var holder = UiFactory.At(kind, _ui.Canvas, UiFactory.TopRight, new Vector2(-200, -60), new Vector2(260, 64));
        // Hidden before the counter is added, so that the test's own SetActive(true) is the first
        // showing.
        holder.SetActive(false);
        return kind == "coins" ? CounterBuilder.Coins(holder) : CounterBuilder.Gems(holder);
    }

    private void SetBalance(string kind, int value)
    {
        if (kind == "coins") _ui.Player.Coin = value;
        else _ui.Player.Gem = value;
    }

    private static void Collect(BalanceCounter counter, Vector2 from)
    {
        // The two counters have no common collect method here, so the type decides; anything that
        // is neither kind fails on the cast.
        if (counter is CoinInventory coins) coins.CollectCoins(from);
        else ((GemInventory)counter).CollectGems(from);
    }

    private List<string> ShownPerFrame(BalanceCounter counter, int frames)
    {
        var shown = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            // The frame comes before the reading, so the list leaves out the value written at the
            // moment of the change.
            _ui.Frame();
            shown.Add(counter.AmountText!.Text);
        }
        return shown;
    }

    [Theory]
    [MemberData(nameof(Counters))]
    public void The_first_showing_counts_up_to_the_balance_and_later_ones_write_it_at_once(string kind)
    {
        var counter = Build(kind);
        counter.GameObject.SetActive(true);
        Assert.Equal("200", counter.AmountText!.Text);
        // From 0 to 1000 is five steps of 200. The repeated 1000 shows that the count stops on the
        // balance.
        Assert.Equal(["400", "600", "800", "1000", "1000"], ShownPerFrame(counter, 5));

        counter.GameObject.SetActive(false);
        SetBalance(kind, 700);
        counter.GameObject.SetActive(true);
        Assert.Equal("700", counter.AmountText.Text);
    }

    [Theory]
    [MemberData(nameof(Counters))]
    public void Spending_counts_down_at_once_and_a_gain_waits_for_the_first_icon_to_arrive(string kind)
    {
        var counter = Build(kind);
        counter.GameObject.SetActive(true);
        // Four frames finish the first count and two more let it settle, so the next change starts
        // from 1000.
        ShownPerFrame(counter, 6);
        SetBalance(kind, 900);
        // A loss of 100 makes steps of 20, and the balance change itself writes the first: 1000 -
        // 20 = 980.
        Assert.Equal("980", counter.AmountText!.Text);
        Assert.Equal(["960", "940", "920", "900", "900"], ShownPerFrame(counter, 5));
        Assert.False(counter.Animator!.IsTriggerSet(BalanceCounter.PlusTrigger));

        SetBalance(kind, 1000);
        Collect(counter, new Vector2(200, 200));
        _ui.Frame(0.02);
        // The balance is already 1000, yet the label must hold 900 while the icons are in flight.
        Assert.Equal("900", counter.AmountText.Text);
        // Waits for the first icon by watching the label change. The limit of about 100 frames,
        // two seconds, makes a label that never moves fail rather than hang.
        var frames = 0;
        while (counter.AmountText.Text == "900" && frames++ < 100) _ui.Frame(0.02);
        Assert.True(counter.Animator.IsTriggerSet(BalanceCounter.PlusTrigger));
        // Another 0.8 seconds lets the count reach its end.
        for (var i = 0; i < 40; i++) _ui.Frame(0.02);
        Assert.Equal("1000", counter.AmountText.Text);
    }

    [Theory]
    [MemberData(nameof(Counters))]
    public void A_drop_while_hidden_is_not_heard_and_the_next_showing_writes_it(string kind)
    {
        var counter = Build(kind);
        counter.GameObject.SetActive(true);
        ShownPerFrame(counter, 6);
        counter.GameObject.SetActive(false);

        SetBalance(kind, 400);
        Assert.Equal("1000", counter.AmountText!.Text);
        counter.GameObject.SetActive(true);

        Assert.Equal("400", counter.AmountText.Text);
        // Two equal readings show that the value was written outright and no count is running.
        Assert.Equal(["400", "400"], ShownPerFrame(counter, 2));
    }

    [Fact]
    public void From_a_thousand_to_eleven_hundred_in_tenth_seconds_it_shows_four_steps_and_ends_on_the_balance()
    {
        var counter = (CoinInventory)Build("coins");
        counter.GameObject.SetActive(true);
        ShownPerFrame(counter, 6);
        _ui.Player.Coin = 1100;

        counter.UpdateCoinAmount();

        Assert.Equal("1020", counter.CoinAmountText!.Text);
        // Steps of 20 again: 1020 came with the call, and four more frames reach 1100.
        Assert.Equal(["1040", "1060", "1080", "1100", "1100"], ShownPerFrame(counter, 5));
    }

    [Fact]
    public void Two_grants_in_quick_succession_end_on_the_later_balance()
    {
        var counter = (CoinInventory)Build("coins");
        counter.GameObject.SetActive(true);
        ShownPerFrame(counter, 6);
        _ui.Player.Coin = 1100;
        counter.UpdateCoinAmount();
        // One frame leaves the first count under way, so the second call has to take over from it.
        _ui.Frame();
        _ui.Player.Coin = 1500;
        counter.UpdateCoinAmount();

        // Eight frames outlast the four that a count needs after its first step, so a leftover
        // write from the first grant would show.
        ShownPerFrame(counter, 8);

        Assert.Equal("1500", counter.CoinAmountText!.Text);
    }

    [Fact]
    public void A_label_that_is_not_a_number_counts_from_zero()
    {
        var counter = (CoinInventory)Build("coins");
        counter.GameObject.SetActive(true);
        ShownPerFrame(counter, 6);
        // The count takes its start from the label's text. With no number there it starts at 0,
        // and the first step to 1000 is 200.
        counter.CoinAmountText!.Text = "—";

        counter.UpdateCoinAmount();

        Assert.Equal("200", counter.CoinAmountText.Text);
    }
}
