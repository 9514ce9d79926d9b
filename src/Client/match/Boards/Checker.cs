using System.Collections;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Boards;

/// <summary>
/// One checker: its two views (from above on the points, edge-on in a home tray), its flights between
/// places and its small animations. A new flight or placement stops the one running and starts from where
/// the checker is.
/// </summary>
public sealed class Checker : Component
{
    public const string NoMoveTrigger = "NoMove";
    public const string TopSideHitTrigger = "TopSideHit";
    public const string BottomSideHitTrigger = "BottomSideHit";
    public const string PutOnBarTrigger = "PutOnBar";
    public const string PutOnHomeTrigger = "PutOnHome";
    public const string ShockwaveTrigger = "Shockwave";
    public const string CelebrateTrigger = "Celebrate";
    public const string BlinkFlag = "Blink";

    /// <summary>One flight, in seconds.</summary>
    public const float MoveTime = 0.2f;

    /// <summary>The pause before a flight starts.</summary>
    public const float HitWaitTime = 0.08f;

    /// <summary>The pause before a hit checker lands on its bar.</summary>
    public const float ShockwaveWaitTime = 0.58f;

    private const float ControlLift = 200f;
    private static readonly WaitForSeconds HitWait = new(HitWaitTime);
    private static readonly WaitForSeconds ShockwaveWait = new(ShockwaveWaitTime);

    private Sprite? _frontBodySprite;
    private Sprite? _sideBodySprite;
    private bool _frontBodyShown;
    private Routine? _motion;

    public Animator? Animator { get; set; }

    public Image? BodyImage { get; set; }

    public AudioClip? CheckerCapturedPlayerClip { get; set; }

    public AudioClip? CheckerCapturedOpponentClip { get; set; }

    public AudioClip? CheckerDroppedClip { get; set; }

    public OwnerColor OwnerColor { get; private set; }

    /// <summary>Whether a flight or a bar landing is under way.</summary>
    public bool IsMoving => _motion is { IsRunning: true };

    public bool IsFrontShown => _frontBodyShown;

    public void Init(Sprite? frontSprite, Sprite? sideSprite, OwnerColor ownerColor)
    {
        _frontBodySprite = frontSprite;
        _sideBodySprite = sideSprite;
        OwnerColor = ownerColor;
        ShowFront();
    }

    /// <summary>Puts the checker at once at the centre of its slot, in the view and scale of the place.</summary>
    public void MoveInstantly(Point parentPoint)
    {
        StopMotion();
        if (parentPoint.Type == PointType.Home) ShowSide();
        else ShowFront();
        Transform.AnchoredPosition = Vector2.Zero;
        if (parentPoint.Type == PointType.Normal) Transform.LocalScale = RowScale(parentPoint.Side);
    }

    /// <summary>Flies the checker into the slot of a place; a bar is reached by the hit landing instead.</summary>
    public void Move(Point parentPoint, GameObject candidateParent)
    {
        StopMotion();
        ShowFront();
        if (!IsActiveAndEnabled)
        {
            // A board that is not on screen runs no routines: the checker is simply put where it belongs.
            GameObject.SetParent(candidateParent);
            MoveInstantly(parentPoint);
            return;
        }
        _motion = parentPoint.Type == PointType.Bar
            ? StartRoutine(LandOnBar(parentPoint, candidateParent))
            : StartRoutine(Fly(parentPoint, candidateParent, ControlPoint(Transform.AnchoredPosition, parentPoint.Side)));
    }

    /// <summary>Stops a flight or a landing and shows the checker from above.</summary>
    public void Clear()
    {
        StopMotion();
        ShowFront();
        Animator?.SetBool(BlinkFlag, false);
    }

    public void PlayNoMoveAnimation() => Animator?.SetTrigger(NoMoveTrigger);

    public void PlayBlinkAnimation() => Animator?.SetBool(BlinkFlag, true);

    public void StopBlinkAnimation() => Animator?.SetBool(BlinkFlag, false);

    public void PlayTopSideHitAnimation() => Animator?.SetTrigger(TopSideHitTrigger);

    public void PlayBottomSideHitAnimation() => Animator?.SetTrigger(BottomSideHitTrigger);

    public void PlayPutOnBarAnimation() => Animator?.SetTrigger(PutOnBarTrigger);

    public void PlayShockwaveAnimation() => Animator?.SetTrigger(ShockwaveTrigger);

    public void PlayCelebrateAnimation() => Animator?.SetTrigger(CelebrateTrigger);

    internal static Vector2 RowScale(PointSide side)
    {
        var scale = BoardLayout.RowScale(side);
        return new Vector2(scale, scale);
    }

    /// <summary>The flight bows out from where the checker stood, towards the board's middle of the destination row.</summary>
    internal static Vector2 ControlPoint(Vector2 from, PointSide destination) =>
        new(0.5f * from.X, 0.5f * from.Y + (destination == PointSide.Bottom ? ControlLift : -ControlLift));

    private IEnumerator Fly(Point destination, GameObject slot, Vector2 control)
    {
        if (_frontBodyShown) yield return HitWait;
        else ShowFront();

        Reparent(slot);
        var start = Transform.AnchoredPosition;
        var startScale = Transform.LocalScale;
        var endScale = RowScale(destination.Side);
        var elapsed = 0f;
        while (elapsed < MoveTime)
        {
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / MoveTime, 0f, 1f);
            Transform.LocalScale = Vector2.Lerp(startScale, endScale, t);
            Transform.AnchoredPosition = Vector2.Lerp(Vector2.Lerp(start, control, t), Vector2.Lerp(control, Vector2.Zero, t), t);
            yield return null;
        }

        if (destination.Type == PointType.Home)
        {
            ShowSide();
            Animator?.SetTrigger(PutOnHomeTrigger);
            destination.PlayHomeEffectAnimation();
        }
        else
        {
            SoundManager.Required?.PlaySound(CheckerDroppedClip);
            Animator?.SetTrigger(destination.Side == PointSide.Bottom ? BottomSideHitTrigger : TopSideHitTrigger);
        }
        _motion = null;
    }

    private IEnumerator LandOnBar(Point bar, GameObject slot)
    {
        PlayShockwaveAnimation();
        yield return ShockwaveWait;
        GameObject.SetParent(slot);
        Transform.LocalScale = RowScale(bar.Side);
        Transform.AnchoredPosition = Vector2.Zero;
        PlayPutOnBarAnimation();
        SoundManager.Required?.PlaySound(OwnerColor == OwnerColor.White ? CheckerCapturedPlayerClip : CheckerCapturedOpponentClip);
        _motion = null;
    }

    // The checker keeps its place on screen while it changes parent, so the flight starts where it stood.
    private void Reparent(GameObject slot)
    {
        var world = Transform.Position;
        GameObject.SetParent(slot);
        Transform.Position = world;
    }

    private void StopMotion()
    {
        StopRoutine(_motion);
        _motion = null;
    }

    private void ShowFront()
    {
        _frontBodyShown = true;
        if (BodyImage is not null) BodyImage.Sprite = _frontBodySprite;
    }

    private void ShowSide()
    {
        _frontBodyShown = false;
        if (BodyImage is not null) BodyImage.Sprite = _sideBodySprite;
    }
}
