using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>
/// A button with an on and an off sprite. A tap flips the state first and then clicks, so click listeners
/// read the new state; an optional delay swallows taps that come too soon after the last one.
/// </summary>
public sealed class SwitchButton : Button
{
    private double _lastTouchTime = double.NegativeInfinity;
    private bool _pointerExit;

    public bool On { get; private set; }

    public Sprite? OnSprite { get; set; }

    public Sprite? OffSprite { get; set; }

    /// <summary>The knob that stands at the track's right end while on and at its left end while off; none for a switch of sprites only.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>How far the knob stands from the track's middle, either way.</summary>
    public float KnobOffset { get; set; }

    public bool DelayNeeded { get; set; }

    /// <summary>Seconds after an accepted tap during which further taps do nothing.</summary>
    public float Delay { get; set; }

    public void SwitchOn()
    {
        On = true;
        ApplySprite();
    }

    public void SwitchOff()
    {
        On = false;
        ApplySprite();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        base.OnPointerEnter(eventData);
        _pointerExit = false;
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        base.OnPointerExit(eventData);
        _pointerExit = true;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable() || _pointerExit) return;
        // Measured on the monotonic clock: a wall clock set back would lock the switch.
        var now = Time.RealtimeSinceStartup;
        if (DelayNeeded && now - _lastTouchTime < Delay) return;
        _lastTouchTime = now;
        if (On) SwitchOff();
        else SwitchOn();
        base.OnPointerClick(eventData);
    }

    private void ApplySprite()
    {
        if ((TargetGraphic ?? GetComponent<Image>()) is Image image) image.Sprite = On ? OnSprite : OffSprite;
        if (Knob is not null) Knob.AnchoredPosition = new Vector2(On ? KnobOffset : -KnobOffset, Knob.AnchoredPosition.Y);
    }
}
