using Backgammon.Engine;

namespace Backgammon.Client.Match.Competitions;

/// <summary>The full-screen overlay shown while the match waits for the server.</summary>
public sealed class SyncPopup : Component
{
    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public bool IsShown => GameObject.ActiveSelf;
}
