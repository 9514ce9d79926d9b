using System.Collections;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>
/// A sliding on/off switch: the handle rests at the left when on and at the right when off (mirrored with
/// <see cref="OnAtRight"/>), and slides between them in 0.2 s. A tap during the teaching match is refused with the
/// unusable sound.
/// </summary>
public sealed class ToggleButton : Component, IPointerDownHandler, IPointerExitHandler, IPointerClickHandler
{
    private const float SlideSeconds = 0.2f;
    private static readonly Color Pressed = new(0.5f, 0.5f, 0.5f, 1f);

    private bool _interactable = true;
    private bool _pointerExit;
    private Routine? _slide;

    /// <summary>True while the tutorial's teaching match runs; the tutorial installs the real test.</summary>

    public UiEvent<bool> OnStateChanged { get; } = new();

    public bool Active { get; private set; }

    public Image? HandleImage { get; set; }

    public RectTransform? HandleRectTransform { get; set; }

    public Sprite? OnSprite { get; set; }

    public Sprite? OffSprite { get; set; }

    public AudioClip? UsableAudioClip { get; set; }

    public AudioClip? UnusableAudioClip { get; set; }

    /// <summary>Room left between the handle and the ends of the track, in total.</summary>
    public float Padding { get; set; }

    /// <summary>The handle rests at the right when on, where left-to-right reading ends.</summary>
    public bool OnAtRight { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            Tint(value ? Color.White : Pressed);
        }
    }

    public void SetActive(bool value) => SetActive(value, false, true);

    public void SetActive(bool value, bool muteMode) => SetActive(value, muteMode, true);

    public void SetActive(bool value, bool muteMode, bool anim)
    {
        if (value == Active) return;
        Active = value;
        OnStateChanged.Invoke(value);
        if (!muteMode) SoundManager.Required?.PlaySound(UsableAudioClip);
        StopRoutine(_slide);
        _slide = null;
        if (anim && IsActiveAndEnabled)
        {
            _slide = StartRoutine(Slide());
            return;
        }
        ApplySprite();
        Place();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable) return;
        _pointerExit = false;
        Tint(Pressed);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!_interactable) return;
        Tint(Color.White);
        _pointerExit = true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_pointerExit) return;
        Tint(Color.White);
        if (_interactable && !AppServices.IsTeachingMatchRunning()) SetActive(!Active);
        else SoundManager.Required?.PlaySound(UnusableAudioClip);
    }

    /// <summary>Where the handle rests for a state: d = (track width - handle width - padding) / 2 either side.</summary>
    public Vector2 HandlePosition(bool active)
    {
        if (HandleRectTransform is null) return Vector2.Zero;
        var d = (Transform.Rect.Width - HandleRectTransform.Rect.Width - Padding) * 0.5f;
        return new Vector2(active != OnAtRight ? -d : d, HandleRectTransform.AnchoredPosition.Y);
    }

    /// <summary>A switch that has not changed yet shows its knob at the end of the state it starts in.</summary>
    protected override void Start()
    {
        if (_slide is null) Place();
    }

    protected override void OnDisable()
    {
        _slide = null;
        Place();
    }

    private IEnumerator Slide()
    {
        ApplySprite();
        if (HandleRectTransform is null) yield break;
        var start = HandleRectTransform.AnchoredPosition;
        var target = HandlePosition(Active);
        var elapsed = 0f;
        while (true)
        {
            elapsed = Math.Min(elapsed + Time.DeltaTime, SlideSeconds);
            HandleRectTransform.AnchoredPosition = start + (target - start) * (elapsed / SlideSeconds);
            if (elapsed >= SlideSeconds) yield break;
            yield return null;
        }
    }

    private void Place()
    {
        if (HandleRectTransform is not null) HandleRectTransform.AnchoredPosition = HandlePosition(Active);
    }

    private void ApplySprite()
    {
        if (HandleImage is null || OnSprite is null || OffSprite is null) return;
        HandleImage.Sprite = Active ? OnSprite : OffSprite;
    }

    private void Tint(Color color)
    {
        if (HandleImage is not null) HandleImage.Color = color;
    }
}
