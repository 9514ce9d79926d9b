using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.UI;

/// <summary>
/// Walks a canvas's active objects back to front: parents before children, earlier siblings before later
/// ones. Drawing applies canvas-group alpha and mask clips on the way down; raycasting walks the same order
/// in reverse and returns the first raycast target under the point.
/// </summary>
internal static class CanvasWalker
{
    public static void Draw(Canvas canvas, IRenderer renderer)
    {
        var obj = canvas.GameObject;
        var groups = GroupState.Resolve(obj.Parent);
        var clip = RectMask.Resolve(obj);
        DrawObject(obj, renderer, clip, groups.Alpha, isCanvas: true);
    }

    public static Graphic? Raycast(Canvas canvas, Vector2 point)
    {
        var obj = canvas.GameObject;
        var blocks = GroupState.Resolve(obj.Parent).BlocksRaycasts;
        var clip = RectMask.Resolve(obj);
        if (clip is { } c && !c.Contains(point)) return null;
        return RaycastObject(obj, point, clip, blocks, isCanvas: true);
    }

    private static void DrawObject(GameObject obj, IRenderer renderer, Rect? clip, float alpha, bool isCanvas)
    {
        var childClip = clip;
        var blocks = true;
        if (!Enter(obj, isCanvas, ref alpha, ref blocks, ref childClip) || alpha <= 0f) return;

        var components = obj.Components;
        var context = new DrawContext(renderer, clip, alpha);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ICanvasDrawable drawable && components[i].IsActiveAndEnabled) drawable.Draw(context);

        if (childClip is { } cc && (cc.Width <= 0 || cc.Height <= 0)) return;
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) DrawObject(children[i], renderer, childClip, alpha, isCanvas: false);
    }

    private static Graphic? RaycastObject(GameObject obj, Vector2 point, Rect? clip, bool blocks, bool isCanvas)
    {
        var childClip = clip;
        var alpha = 1f;
        if (!Enter(obj, isCanvas, ref alpha, ref blocks, ref childClip)) return null;

        if (childClip is not { } cc || cc.Contains(point))
        {
            var children = obj.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var hit = RaycastObject(children[i], point, childClip, blocks, isCanvas: false);
                if (hit is not null) return hit;
            }
        }

        if (!blocks) return null;
        var components = obj.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { RaycastTarget: true } graphic && graphic.IsActiveAndEnabled && graphic.Raycast(point)) return graphic;
        return null;
    }

    /// <summary>
    /// Applies what an object's own components do to the walk below it: groups fade it or let pointers through,
    /// masks narrow the clip. False when the walk skips it: inactive, being destroyed, or a nested canvas that
    /// sorts (and so draws and takes pointers) on its own.
    /// </summary>
    private static bool Enter(GameObject obj, bool isCanvas, ref float alpha, ref bool blocks, ref Rect? clip)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyPending) return false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case Canvas nested when !isCanvas && nested.OverrideSorting:
                    return false;
                case CanvasGroup group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocks = group.BlocksRaycasts && (group.IgnoreParentGroups || blocks);
                    break;
                case RectMask mask:
                    clip = mask.Narrow(clip);
                    break;
            }
        }
        return true;
    }
}
