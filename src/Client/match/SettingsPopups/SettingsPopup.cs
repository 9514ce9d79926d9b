using Backgammon.Engine;

namespace Backgammon.Client.Match.SettingsPopups;

/// <summary>The in-match settings popup.</summary>
public sealed class SettingsPopup : Component
{
    public void Close(bool instantly) => GameObject.SetActive(false);
}
