/*
 * Places a frame image over a target and shrinks it there with a routine that advances once a
 * frame. Both public focus methods meet in FocusTo, which stops the running routine, sets sprite,
 * position and final size, and starts Close. Hide stops it as well, so two routines don't compete
 * for the frame's size.
 */
using System.Collections;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>The spotlight: a frame that closes in on one target from twice its size.</summary>
public sealed class Focus : Component
{
    public const float Seconds = 0.15f;
    public static readonly Vector2 RectangularMargin = new(80, 70);
    public static readonly Vector2 CircularMargin = new(50, 50);

    private Routine? _animation;

    public Sprite? RectangularFocusSprite { get; set; }

    public Sprite? CircularFocusSprite { get; set; }

    public Image? FocusImg { get; set; }

    public RectTransform? FocusImgTransform { get; set; }

    public void RectangularFocusTo(RectTransform target) => FocusTo(target, rectangular: true);

    public void CircularFocusTo(RectTransform target) => FocusTo(target, rectangular: false);

    public void Hide()
    {
        StopRoutine(_animation);
        _animation = null;
        GameObject.SetActive(false);
    }

    private void FocusTo(RectTransform target, bool rectangular)
    {
        ArgumentNullException.ThrowIfNull(target);
        StopRoutine(_animation);
        if (FocusImg is not null) FocusImg.Sprite = rectangular ? RectangularFocusSprite : CircularFocusSprite;
        var margin = rectangular ? RectangularMargin : CircularMargin;
        // Only the target's own scale is counted, not its parents': a 100 by 40 target at scale
        // 1.5 with the rectangular margin gives 230 by 130.
        var size = new Vector2(target.Size.X * target.LocalScale.X + margin.X, target.Size.Y * target.LocalScale.Y + margin.Y);
        if (FocusImgTransform is not null) FocusImgTransform.Position = target.LocalToWorld.Apply(target.Rect.Center);
        GameObject.SetActive(true);
        _animation = StartRoutine(Close(size));
    }

    private IEnumerator Close(Vector2 size)
    {
        var elapsed = 0f;
        while (true)
        {
            if (FocusImgTransform is null) yield break;
            if (elapsed >= Seconds)
            {
                FocusImgTransform.SizeDelta = size;
                yield break;
            }
            // At 0.075 seconds t is 0.5 and the frame is 1.5 times its final size; the branch
            // above sets the exact size once the time is up.
            var t = Math.Clamp(elapsed / Seconds, 0f, 1f);
            FocusImgTransform.SizeDelta = Vector2.Lerp(size * 2f, size, t);
            yield return null;
            elapsed += Time.DeltaTime;
        }
    }
}
