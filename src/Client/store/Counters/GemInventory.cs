using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Store.Counters;

/// <summary>The gem balance of the lobby's screens.</summary>
public sealed class GemInventory : BalanceCounter, IGemCounter
{
    public Label? GemAmountText
    {
        get => AmountText;
        set => AmountText = value;
    }

    /// <summary>The handler of the profile's gem drop.</summary>
    public void OnGemAmountChanged() => StartCount();

    /// <summary>The gems are already in the profile; the counter catches up when the first one arrives.</summary>
    public void CollectGems(Vector2 fromPosition) => FlyFrom(fromPosition);

    public void OnFirstGemsTouchedWithAttractor() => OnFirstParticleArrived();

    public void OnLastGemTouchedWithAttractor() => OnLastParticleArrived();

    protected override int Balance() => Singleton<GameManager>.Required?.PlayerData.Gem ?? 0;

    protected override void ListenToDrops(bool listen)
    {
        if (listen) PlayerData.OnGemChanged += OnGemAmountChanged;
        else PlayerData.OnGemChanged -= OnGemAmountChanged;
    }
}
