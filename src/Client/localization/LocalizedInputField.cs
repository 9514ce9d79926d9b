/*
 * Fills an input field's placeholder label with the localized text of a key; a key set before
 * Awake is only stored until then, a later one is applied at once.
 */
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Localization;

/// <summary>Gives its input field's placeholder the text of a key, once, when created.</summary>
public sealed class LocalizedInputField : Component
{
    private string _placeHolderkey = "";
    private bool _created;
    private InputField? _inputField;

    public string PlaceHolderkey
    {
        get => _placeHolderkey;
        set
        {
            _placeHolderkey = value ?? "";
            if (_created) UpdatePlaceholder();
        }
    }

    protected override void Awake()
    {
        _created = true;
        _inputField = GetComponent<InputField>();
        UpdatePlaceholder();
    }

    private void UpdatePlaceholder()
    {
        // An empty key leaves the placeholder's present text as it is, so clearing the key does
        // not blank it.
        if (_placeHolderkey.Length == 0 || _inputField?.Placeholder is not Label placeholder) return;
        placeholder.Text = LocalizationManager.Required?.GetLocalizedText(_placeHolderkey) ?? "";
    }
}
