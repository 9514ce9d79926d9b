using Backgammon.Engine;

namespace Backgammon.Client.Match.ResignPopups;

/// <summary>Asks before the player resigns the match.</summary>
public sealed class ResignPopup : Component
{
    public int CoinAmount { get; private set; }

    public void SetCoinAmount(int coinAmount) => CoinAmount = coinAmount;

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);
}
