using Backgammon.Client.Localization;
using Backgammon.Content.Localization;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Startup.LoadingScene;

/// <summary>One row of the language popup; its object is named after the language's code.</summary>
public sealed class LangItem : Component
{
    public Label? Text { get; set; }

    public void SetLang(Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        GameObject.Name = language.IsoCode;
        if (Text is not null) Text.Text = language.FullName;
    }
}
