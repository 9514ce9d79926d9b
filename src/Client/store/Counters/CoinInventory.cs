using Backgammon.Client.Foundation;
using Backgammon.Client.Match;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Store.Counters;

/// <summary>The coin balance of the lobby's screens and the match result.</summary>
public sealed class CoinInventory : BalanceCounter, ICoinCounter
{
    public Label? CoinAmountText
    {
        get => AmountText;
        set => AmountText = value;
    }

    /// <summary>The handler of the profile's coin drop.</summary>
    public void OnCoinAmountChanged() => StartCount();

    /// <summary>Counts to the balance without a fly-in, for a bet settled in place.</summary>
    public void UpdateCoinAmount() => StartCount();

    /// <summary>The coins are already in the profile; the counter catches up when the first one arrives.</summary>
    public void CollectCoins(Vector2 fromPosition) => FlyFrom(fromPosition);

    public void OnFirstCoinTouchedWithAttractor() => OnFirstParticleArrived();

    public void OnLastCoinTouchedWithAttractor() => OnLastParticleArrived();

    protected override int Balance() => Singleton<GameManager>.Required?.PlayerData.Coin ?? 0;

    protected override void ListenToDrops(bool listen)
    {
        if (listen) PlayerData.OnCoinChanged += OnCoinAmountChanged;
        else PlayerData.OnCoinChanged -= OnCoinAmountChanged;
    }
}
