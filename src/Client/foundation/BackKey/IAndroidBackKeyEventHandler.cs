namespace Backgammon.Client.Foundation.BackKey;

/// <summary>A screen or box that reacts to the back key while it is the topmost one open.</summary>
public interface IAndroidBackKeyEventHandler
{
    void OnAndroidBackButtonClicked();
}
