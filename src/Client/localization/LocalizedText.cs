using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Localization;

/// <summary>
/// Gives its object's label the text of a key, once: texts on screen keep their language until their scene is
/// built again, which is why a language change restarts the game.
/// </summary>
public class LocalizedText : Component
{
    private string _key = "";
    private bool _created;

    private Label? _text;

    /// <summary>The localization key; set while the scene is built, it takes its text at once.</summary>
    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            if (_created) UpdateTextData();
        }
    }

    protected override void Awake()
    {
        _created = true;
        _text = GetComponent<Label>();
        UpdateTextData();
    }

    private void UpdateTextData()
    {
        if (_key.Length == 0 || _text is null) return;
        _text.Text = LocalizationManager.Required?.GetLocalizedText(_key) ?? "";
    }
}

/// <summary>The same for a right-to-left-aware text: the engine's labels shape and reorder every text they show.</summary>
public sealed class LocalizedRichText : LocalizedText
{
}
