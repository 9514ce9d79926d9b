using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>An answer button of the mentor's bubble.</summary>
public sealed class TipButton : Component
{
    public Label? ButtonText { get; set; }

    public Button? Button { get; set; }

    public void SetActive(bool value) => GameObject.SetActive(value);

    public void SetButtonText(string text)
    {
        if (ButtonText is not null) ButtonText.Text = text;
    }

    /// <summary>The one listener of the button from now on.</summary>
    public void SetOnClickListener(Action action)
    {
        if (Button is null) return;
        Button.OnClick.RemoveAllListeners();
        Button.OnClick.AddListener(action);
    }
}
