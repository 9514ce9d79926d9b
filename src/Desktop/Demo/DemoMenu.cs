using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Demo;

/// <summary>Reacts to the demo menu's controls: status line, toggle knob, bursts.</summary>
internal sealed class DemoMenu : Component
{
    private const float KnobTravel = 46f;

    public Label? Status { get; set; }

    public void Add(Button button, string status) => button.OnClick.AddListener(() =>
    {
        if (Status is not null) Status.Text = status;
    });

    public void BindToggle(Toggle toggle, RectTransform knob)
    {
        void Place(bool on) => knob.AnchoredPosition = new Vector2(on ? KnobTravel + 4 : 4, 0);
        Place(toggle.IsOn);
        toggle.OnValueChanged.AddListener(Place);
    }
}
