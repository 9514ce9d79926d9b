using Backgammon.Engine;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>The mentor's speech bubble, with room for two answer buttons or the hint that a tap goes on.</summary>
public sealed class DialogTipPopup : BaseTipPopup
{
    public GameObject? ButtonsHolderObj { get; set; }

    public TipButton? GreenButton { get; set; }

    public TipButton? RedButton { get; set; }

    public GameObject? ContinueTextHolderObj { get; set; }

    /// <summary>While the buttons are up a tap only hurries the text: the player must choose.</summary>
    public override bool IsReadyForText() => base.IsReadyForText() && ButtonsHolderObj?.ActiveSelf != true;

    /// <summary>Shows the given buttons, each running its action and then taking the buttons away; with neither, the continue hint.</summary>
    public void ShowButtons(TipButtonData? green, TipButtonData? red)
    {
        if (green is null && red is null)
        {
            HideButtons();
            return;
        }
        Show(GreenButton, green);
        Show(RedButton, red);
        ButtonsHolderObj?.SetActive(true);
        ContinueTextHolderObj?.SetActive(false);
    }

    public void HideButtons()
    {
        ContinueTextHolderObj?.SetActive(true);
        ButtonsHolderObj?.SetActive(false);
    }

    private void Show(TipButton? button, TipButtonData? data)
    {
        if (button is null) return;
        button.SetActive(data is not null);
        if (data is null) return;
        button.SetButtonText(data.Text);
        button.SetOnClickListener(() =>
        {
            data.OnClickAction();
            HideButtons();
        });
    }
}
