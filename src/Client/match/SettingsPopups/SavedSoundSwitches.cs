using Backgammon.Engine;

namespace Backgammon.Client.Match.SettingsPopups;

/// <summary>On the match screen: when the screen goes, by any way out of the match, the saved sound switches return.</summary>
public sealed class SavedSoundSwitches : Component
{
    protected override void OnDisable() => SettingsPopup.RestoreSavedSwitches();
}
