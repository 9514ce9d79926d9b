/*
 * Builds the toast's object tree and the one clip that drives it. Create wraps Build in a template
 * under Path, the same path AlertManager loads and instantiates from. The root holds the canvas,
 * the fade group, the animator and the Alert, while the child strip holds the picture and the
 * label. The clip's last moment raises the event on which Alert destroys the object, so the clip's
 * length is the toast's lifetime.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Alerts;

/// <summary>The toast as an object template: a dark rounded strip near the bottom that rises in, waits and fades.</summary>
public static class AlertTemplate
{
    public const string Path = "Alert/Alert";
    public const int SortingOrder = 60;
    /// <summary>
    /// These three are seconds from the clip's start and must ascend: fade in until 0.25, hold
    /// until 2.6, fade out over the last 0.4.
    /// </summary>
    public const float ShowSeconds = 0.25f;
    public const float HoldUntil = 2.6f;
    public const float Lifetime = 3.0f;
    private const float RestY = 150;
    private const float Rise = 60;

    public static Template Create() => new(Path, Build);

    private static GameObject Build(GameObject? parent)
    {
        var root = new GameObject("Alert", parent);
        UiFactory.Canvas(root, SortingOrder);
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        // Hidden until the animation poses its first frame.
        group.Alpha = 0;

        var strip = UiFactory.At("Toast", root, new Vector2(0.5f, 0), new Vector2(0, RestY), new Vector2(900, 120), new Vector2(0.5f, 0));
        UiFactory.Image(strip, Look.Toast, Color.White);
        var fitter = strip.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var column = strip.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(48, 48, 30, 36);
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        var info = UiFactory.Label(UiFactory.Item("Info", strip), Look.BodySize, Look.ToastText);

        var animator = root.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var controller = new AnimatorController("Alert");
        // The empty path is the animator's own object, and "Toast" must match the strip's name
        // above. The strip climbs from 150 - 60 = 90 to 150.
        var show = new AnimationClip("Show", Lifetime)
            .Alpha("", new Keyframe<float>(0, 0), new Keyframe<float>(ShowSeconds, 1), new Keyframe<float>(HoldUntil, 1), new Keyframe<float>(Lifetime, 0))
            .AnchoredPosition("Toast", new Keyframe<Vector2>(0, new Vector2(0, RestY - Rise), Interpolation.EaseOut), new Keyframe<Vector2>(ShowSeconds, new Vector2(0, RestY)))
            .Event(Lifetime, Alert.RemoveSelfEvent);
        controller.DefaultState = controller.AddState("Show", show);
        animator.Controller = controller;

        var alert = root.AddComponent<Alert>();
        alert.InfoText = info;
        alert.AlertClip = Look.AlertClip;
        // The setter subscribes the alert to the closing event; without it the faded toast would
        // stay in the scene.
        alert.Animator = animator;
        return root;
    }
}
