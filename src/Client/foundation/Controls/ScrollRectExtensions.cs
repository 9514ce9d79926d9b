using System.Collections;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>Moves a vertical list to one of its children, at once or over time, and to its end.</summary>
public static class ScrollRectExtensions
{
    /// <summary>Puts the child the padding below the top of the view, within the range the list can scroll.</summary>
    public static void VerticalSnapTo(this ScrollRect scrollRect, RectTransform child, float padding)
    {
        var content = scrollRect.Content;
        if (content is null) return;
        var target = SnapTarget(scrollRect, content, child, padding);
        content.AnchoredPosition = content.AnchoredPosition with { Y = target };
    }

    /// <summary>A routine moving the list to the child over <paramref name="totalTime"/>; locked lists take no drags meanwhile.</summary>
    public static IEnumerator VerticalScrollToOverTime(this ScrollRect scrollRect, RectTransform child, float totalTime, bool lockScroller, float padding)
    {
        var content = scrollRect.Content;
        if (content is null || totalTime <= 0) yield break;
        var target = SnapTarget(scrollRect, content, child, padding);
        var start = content.AnchoredPosition.Y;
        yield return OverTime(scrollRect, totalTime, lockScroller, t => content.AnchoredPosition = content.AnchoredPosition with { Y = start + (target - start) * t });
    }

    /// <summary>A routine moving the list to its bottom end over <paramref name="totalTime"/>.</summary>
    public static IEnumerator VerticalScrollToEnd(this ScrollRect scrollRect, float totalTime, bool lockScroller)
    {
        if (totalTime <= 0) yield break;
        var start = scrollRect.VerticalNormalizedPosition;
        yield return OverTime(scrollRect, totalTime, lockScroller, t => scrollRect.VerticalNormalizedPosition = start * (1 - t));
    }

    /// <summary>
    /// The content's y that shows the child the padding below the top, kept within [0, content height -
    /// viewport height]; a list shorter than its view cannot scroll, so its target is 0.
    /// </summary>
    internal static float SnapTarget(ScrollRect scrollRect, RectTransform content, RectTransform child, float padding)
    {
        Canvas.ForceUpdateCanvases();
        var view = scrollRect.Transform;
        var contentY = view.WorldToLocal(content.Position).Y;
        var childY = view.WorldToLocal(child.Position).Y;
        var target = contentY - childY - (child.Rect.Height / 2 + padding);
        var viewport = scrollRect.Viewport ?? view;
        var range = Math.Max(0f, content.Rect.Height - viewport.Rect.Height);
        return Math.Clamp(target, 0f, range);
    }

    private static IEnumerator OverTime(ScrollRect scrollRect, float totalTime, bool lockScroller, Action<float> apply)
    {
        var horizontal = scrollRect.Horizontal;
        var vertical = scrollRect.Vertical;
        if (lockScroller)
        {
            scrollRect.Horizontal = false;
            scrollRect.Vertical = false;
        }
        var elapsed = 0f;
        while (true)
        {
            elapsed = Math.Min(elapsed + Time.DeltaTime, totalTime);
            apply(Math.Clamp(elapsed / totalTime, 0f, 1f));
            if (elapsed >= totalTime) break;
            yield return null;
        }
        if (!lockScroller) yield break;
        scrollRect.Horizontal = horizontal;
        scrollRect.Vertical = vertical;
    }
}
