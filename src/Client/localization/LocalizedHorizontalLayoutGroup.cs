using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Localization;

/// <summary>
/// Rows are authored for right-to-left reading; for a left-to-right language this turns the row around.
/// It never turns a row back.
/// </summary>
public sealed class LocalizedHorizontalLayoutGroup : Component
{
    protected override void Start()
    {
        var layoutGroup = GetComponent<HorizontalLayoutGroup>();
        if (layoutGroup is null || LocalizationManager.Instance is not { } manager) return;
        if (!manager.IsCurrentLanguageRightToLeft()) layoutGroup.ReverseArrangement = true;
    }
}
