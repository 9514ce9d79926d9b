using System.Globalization;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.ResignPopups;

/// <summary>Asks before the player gives the match up, naming the most coins it can cost.</summary>
public sealed class ResignPopup : Component, IAndroidBackKeyEventHandler
{
    public Label? CoinAmountText { get; set; }

    /// <summary>The teaching match's resignation, which its tutorial handles without the server.</summary>
    public UiEvent OnTutorialResigned { get; } = new();

    public int CoinAmount { get; private set; }

    public void SetCoinAmount(int coinAmount)
    {
        CoinAmount = coinAmount;
        if (CoinAmountText is not null) CoinAmountText.Text = coinAmount.ToString(CultureInfo.InvariantCulture);
    }

    public void Open()
    {
        if (GameObject.ActiveSelf) return;
        GameObject.SetActive(true);
        AndroidBackKeyManager.Join(this);
    }

    public void Close()
    {
        AndroidBackKeyManager.Leave(this);
        GameObject.SetActive(false);
    }

    /// <summary>The result comes from the server like any other end of a match.</summary>
    public void OnResignBtnClicked()
    {
        if (AppServices.IsTeachingMatchRunning()) OnTutorialResigned.Invoke();
        else MatchServices.Server.CompetitionResignRequest();
        Close();
    }

    public void OnAndroidBackButtonClicked() => Close();

    protected override void OnDisable() => AndroidBackKeyManager.Leave(this);
}
