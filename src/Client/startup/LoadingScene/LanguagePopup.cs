using Backgammon.Client.Localization;
using Backgammon.Content.Localization;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Startup.LoadingScene;

/// <summary>The first-run language choice: one toggle per supported language, and a confirm button.</summary>
public sealed class LanguagePopup : Component
{
    private bool _itemsCreated;

    public GameObject? ItemParentTransform { get; set; }

    /// <summary>Makes one language row, carrying a <see cref="LangItem"/> and a toggle, under the parent.</summary>
    public Func<GameObject, GameObject>? ItemTemplate { get; set; }

    public ToggleGroup? LangToggleGroup { get; set; }

    /// <summary>Raised once a language is confirmed; the scene binds it to connecting.</summary>
    public event Action? OnLanguageSelected;

    public void Open() => GameObject.SetActive(true);

    public void OnChangeLanguageBtnClicked()
    {
        var chosen = LangToggleGroup?.GetFirstActiveToggle();
        if (chosen is null) return;
        LocalizationManager.Required?.SetLanguage(chosen.GameObject.Name, true);
        GameObject.SetActive(false);
        OnLanguageSelected?.Invoke();
    }

    protected override void OnEnable()
    {
        if (_itemsCreated || ItemParentTransform is null || ItemTemplate is null || LocalizationManager.Instance is not { } manager) return;
        _itemsCreated = true;
        foreach (var language in manager.GetSupportedLanguages().Values)
        {
            var item = ItemTemplate(ItemParentTransform);
            item.GetComponent<LangItem>()?.SetLang(language);
            if (item.GetComponent<Toggle>() is not { } toggle) continue;
            toggle.Group = LangToggleGroup;
            if (ReferenceEquals(language, manager.GetCurrentLanguage())) toggle.IsOn = true;
        }
    }
}
