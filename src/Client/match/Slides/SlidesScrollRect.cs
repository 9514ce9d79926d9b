using System.Collections;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Slides;

/// <summary>
/// A carousel that brings its slides in one after the other and starts over after the last. A touch stops it
/// where it is; on release it settles on the nearest slide and goes on from there.
/// </summary>
public sealed class SlidesScrollRect : Component, IPointerDownHandler, IPointerUpHandler
{
    private readonly List<RectTransform> _slidesRectTransform = [];
    private WaitForSeconds? _delayWaitTime;
    private Routine? _cycle;
    private byte _lastSelectedItemIndex;

    /// <summary>How long a slide stays, in seconds.</summary>
    public float Delay { get; set; } = 5f;

    /// <summary>The glide from one slide to the next, in seconds.</summary>
    public float ChangeSlideTime { get; set; } = 0.5f;

    /// <summary>Raised with the index of the slide being brought in, once it fills most of the view.</summary>
    public UiEvent<byte> OnSlideNumberChanged { get; } = new();

    public ScrollRect? ScrollRect { get; set; }

    public RectTransform? ContentRectTransform { get; set; }

    public byte CurrentIndex => _lastSelectedItemIndex;

    public IReadOnlyList<RectTransform> Slides => _slidesRectTransform;

    public void StartScrollingFromFirstSlide()
    {
        StopScrolling();
        _lastSelectedItemIndex = 0;
        if (ContentRectTransform is not null && _slidesRectTransform.Count > 0)
            ContentRectTransform.AnchoredPosition = ContentRectTransform.AnchoredPosition with { X = -_slidesRectTransform[0].AnchoredPosition.X };
        StartScrollingFromCurrentSlide();
    }

    public void StartScrollingFromCurrentSlide()
    {
        StopScrolling();
        if (_slidesRectTransform.Count > 0 && IsActiveAndEnabled) _cycle = StartRoutine(Cycle());
    }

    public void StopScrolling()
    {
        StopRoutine(_cycle);
        _cycle = null;
    }

    public void JumpToNextSlide()
    {
        StopScrolling();
        Advance();
        StartScrollingFromCurrentSlide();
    }

    public void OnPointerDown(PointerEventData eventData) => StopScrolling();

    /// <summary>The slide whose middle is nearest the carousel's comes in, the earliest of two as near.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < _slidesRectTransform.Count; i++)
        {
            var distance = MathF.Abs(_slidesRectTransform[i].Position.X - Transform.Position.X);
            if (distance >= nearest) continue;
            nearest = distance;
            _lastSelectedItemIndex = (byte)i;
        }
        StartScrollingFromCurrentSlide();
    }

    protected override void Awake()
    {
        _delayWaitTime = new WaitForSeconds(Delay);
        if (ScrollRect is not null)
        {
            ScrollRect.Inertia = false;
            ScrollRect.MovementType = MovementType.Unrestricted;
        }
        CollectSlides();
    }

    /// <summary>The slides are the content's children, in order; call again when they change.</summary>
    public void CollectSlides()
    {
        _slidesRectTransform.Clear();
        if (ContentRectTransform is null) return;
        foreach (var child in ContentRectTransform.GameObject.Children) _slidesRectTransform.Add(child.Transform);
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            var content = ContentRectTransform;
            if (content is null || _slidesRectTransform.Count == 0) yield break;
            var start = content.AnchoredPosition.X;
            var destination = -_slidesRectTransform[_lastSelectedItemIndex].AnchoredPosition.X;
            // The slide is announced (its title, its marker) once it fills most of the view, so the title never names
            // a slide that has not come in yet.
            var announced = AnnounceWhenShown(start, destination, false);
            var elapsed = 0f;
            while (elapsed < ChangeSlideTime)
            {
                elapsed = Math.Min(ChangeSlideTime, elapsed + Time.DeltaTime);
                var t = ChangeSlideTime > 0 ? Math.Clamp(elapsed / ChangeSlideTime, 0f, 1f) : 1f;
                content.AnchoredPosition = content.AnchoredPosition with { X = start + (destination - start) * t };
                announced = AnnounceWhenShown(content.AnchoredPosition.X, destination, announced);
                if (elapsed < ChangeSlideTime) yield return null;
            }
            if (ChangeSlideTime <= 0) content.AnchoredPosition = content.AnchoredPosition with { X = destination };
            if (!announced) OnSlideNumberChanged.Invoke(_lastSelectedItemIndex);
            yield return _delayWaitTime;
            Advance();
        }
    }

    /// <summary>Raises the slide change once the content is within half a view's width of the slide; true once raised.</summary>
    private bool AnnounceWhenShown(float contentX, float destination, bool announced)
    {
        if (announced || MathF.Abs(contentX - destination) > Transform.Rect.Width / 2) return announced;
        OnSlideNumberChanged.Invoke(_lastSelectedItemIndex);
        return true;
    }

    private void Advance() =>
        _lastSelectedItemIndex = (byte)((_lastSelectedItemIndex + 1) % Math.Max(1, _slidesRectTransform.Count));
}
