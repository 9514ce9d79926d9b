using Backgammon.Client.Foundation.BackKey;
using Backgammon.Engine;

namespace Backgammon.Client.MainScene.MorePopups;

/// <summary>The main menu's panel of further choices; the back key or a tap beside it closes it.</summary>
public sealed class MorePopup : Component, IAndroidBackKeyEventHandler
{
    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    public void OnAndroidBackButtonClicked() => Close();

    protected override void OnEnable() => AndroidBackKeyManager.Join(this);

    protected override void OnDisable() => AndroidBackKeyManager.Leave(this);
}
