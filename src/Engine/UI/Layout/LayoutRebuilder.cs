namespace Backgammon.Engine.UI;

/// <summary>Requests and forces layout passes.</summary>
public static class LayoutRebuilder
{
    /// <summary>Marks the layout that <paramref name="rect"/> takes part in as needing a pass before the next render.</summary>
    public static void MarkLayoutForRebuild(RectTransform? rect)
    {
        if (rect is null || !World.HasCurrent) return;
        UiWorld.Current.Layout.Mark(rect);
    }

    /// <summary>Lays out <paramref name="root"/> and everything below it now (for code that reads sizes at once).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root) => LayoutScheduler.Rebuild(root);

    /// <summary>Runs every pending layout pass now.</summary>
    public static void ForceUpdateLayouts()
    {
        if (World.HasCurrent) UiWorld.Current.Layout.Run();
    }
}
