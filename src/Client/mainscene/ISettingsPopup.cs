namespace Backgammon.Client.MainScene;

/// <summary>The main menu's settings popup as the menu opens it; built from the template at <see cref="TemplatePath"/>.</summary>
public interface ISettingsPopup
{
    /// <summary>Where the composition registers the settings popup's template.</summary>
    const string TemplatePath = "Social/SettingsPopup";

    void Open();
}
