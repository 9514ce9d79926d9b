/*
 * Connects controls to their effects through listeners, reading the status label and the burst at
 * click time so that they may be assigned after the buttons are added.
 */
using System.Globalization;
using Backgammon.Engine;
using Backgammon.Engine.Particles;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Demo;

/// <summary>Reacts to the demo menu's controls: the status line, the toggle's knob, the volume caption, bursts.</summary>
internal sealed class DemoMenu : Component
{
    public const float TrackWidth = 112;
    public const float KnobSize = 52;
    private const float KnobInset = 2;

    public Label? Status { get; set; }

    public ParticleSystem? Burst { get; set; }

    public void Add(Button button, string status) => button.OnClick.AddListener(() =>
    {
        if (Status is not null) Status.Text = status;
        if (Burst is null) return;
        // The burst is moved before it plays, so one particle system serves all the buttons.
        Burst.Transform.Position = button.Transform.WorldRect.Center;
        Burst.Play();
    });

    public void BindToggle(Toggle toggle, RectTransform knob)
    {
        // The knob rests at x = 2 when off and at 112 - 52 - 2 = 58 when on, which leaves the same
        // gap at both ends.
        void Place(bool on) => knob.AnchoredPosition = new Vector2(on ? TrackWidth - KnobSize - KnobInset : KnobInset, 0);
        // Placed once by hand, because the listener runs only on later changes.
        Place(toggle.IsOn);
        toggle.OnValueChanged.AddListener(Place);
    }

    /// <summary>
    /// The caption shows whole numbers and keeps its first text until the slider moves.
    /// </summary>
    public void BindVolume(Slider slider, Label caption) =>
        slider.OnValueChanged.AddListener(value => caption.Text = string.Create(CultureInfo.InvariantCulture, $"صدا: {value:0}"));
}
