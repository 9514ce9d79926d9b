/*
 * Checks the coin counter as made by its own builder: the first count up, the count down on
 * spending, the delayed gain and the direct update. The constructor builds it hidden, and each
 * test shows it and lets the first count finish before changing the balance. Expected values come
 * from five equal steps, the first written at once.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Store.Counters;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Matches;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Store;

[Collection(EngineCollection.Name)]
public sealed class CoinInventoryTests : IDisposable
{
    private readonly MatchUiWorld _ui = new();
    private readonly CoinInventory _counter;

    public CoinInventoryTests()
    {
        var holder = UiFactory.At("Coins", _ui.Canvas, UiFactory.TopRight, new Vector2(-200, -60), new Vector2(260, 64));
        // Kept inactive through the build, so the first showing happens inside the test, where its
        // count can be read.
        holder.SetActive(false);
        _counter = CoinInventoryBuilder.Build(holder);
    }

    public void Dispose() => _ui.Dispose();

    private string Shown => _counter.CoinAmountText!.Text;

    private List<string> ShownPerFrame(int frames)
    {
        var shown = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            _ui.Frame();
            shown.Add(Shown);
        }
        return shown;
    }

    [Fact]
    public void The_first_showing_counts_up_to_the_balance_and_later_ones_write_it_at_once()
    {
        _counter.GameObject.SetActive(true);
        Assert.Equal("200", Shown);
        // The showing itself wrote 200, so four frames reach 1000 and the fifth must change
        // nothing.
        Assert.Equal(["400", "600", "800", "1000", "1000"], ShownPerFrame(5));

        _counter.GameObject.SetActive(false);
        _ui.Player.Coin = 700;
        _counter.GameObject.SetActive(true);
        Assert.Equal("700", Shown);
    }

    [Fact]
    public void Spending_counts_down_at_once_and_a_gain_waits_for_the_first_coin_to_arrive()
    {
        _counter.GameObject.SetActive(true);
        ShownPerFrame(6);
        _ui.Player.Coin = 900;
        // Setting the balance is enough to start this count: 100 less in five steps gives 980 at
        // once.
        Assert.Equal("980", Shown);
        Assert.Equal(["960", "940", "920", "900", "900"], ShownPerFrame(5));

        _ui.Player.Coin = 1000;
        _counter.CollectCoins(new Vector2(200, 200));
        _ui.Frame(0.02);
        Assert.Equal("900", Shown);
        // Steps until the first coin changes the label, giving up after about two seconds.
        var frames = 0;
        while (Shown == "900" && frames++ < 100) _ui.Frame(0.02);
        Assert.True(_counter.Animator!.IsTriggerSet("Plus"));
        for (var i = 0; i < 40; i++) _ui.Frame(0.02);
        Assert.Equal("1000", Shown);
    }

    [Fact]
    public void From_a_thousand_to_eleven_hundred_in_tenth_seconds_it_shows_four_steps_and_ends_on_the_balance()
    {
        _counter.GameObject.SetActive(true);
        ShownPerFrame(6);
        _ui.Player.Coin = 1100;

        // Without flying coins a gain is not counted by itself in this test; this call starts it
        // and writes 1020.
        _counter.UpdateCoinAmount();

        Assert.Equal("1020", Shown);
        Assert.Equal(["1040", "1060", "1080", "1100", "1100"], ShownPerFrame(5));
    }
}
