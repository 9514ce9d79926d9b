namespace Backgammon.Engine.UI;

/// <summary>
/// Collects layout requests and runs them once per frame. Property changes mark their layout directly;
/// besides, every enabled controller compares a cheap signature of its rectangle and children each frame,
/// which catches children added, removed, shown, hidden or resized without a mark.
/// </summary>
internal sealed class LayoutScheduler
{
    private readonly List<LayoutController> _controllers = new();
    private readonly List<RectTransform> _marked = new();
    private readonly List<RectTransform> _roots = new();
    private bool _running;

    public void Register(LayoutController controller)
    {
        if (!_controllers.Contains(controller)) _controllers.Add(controller);
        Mark(controller.Transform);
    }

    public void Unregister(LayoutController controller)
    {
        _controllers.Remove(controller);
        Mark(controller.Transform);
    }

    public void Mark(RectTransform rect)
    {
        if (!_marked.Contains(rect)) _marked.Add(rect);
    }

    public void Run()
    {
        if (_running) return;
        _running = true;
        try
        {
            for (var i = 0; i < _controllers.Count; i++)
                if (_controllers[i].StructureChanged()) Mark(_controllers[i].Transform);
            if (_marked.Count == 0) return;
            CollectRoots();
            for (var i = 0; i < _roots.Count; i++) Rebuild(_roots[i]);
            _roots.Clear();
            for (var i = 0; i < _controllers.Count; i++) _controllers[i].RecordStructure();
        }
        finally
        {
            _running = false;
        }
    }

    /// <summary>Widths bottom-up then top-down, then heights the same way, so heights can depend on widths.</summary>
    public static void Rebuild(RectTransform root)
    {
        Calculate(root, horizontal: true);
        Control(root, horizontal: true);
        Calculate(root, horizontal: false);
        Control(root, horizontal: false);
    }

    private void CollectRoots()
    {
        for (var i = 0; i < _marked.Count; i++)
        {
            var root = FindRoot(_marked[i]);
            if (root is not null && !_roots.Contains(root)) _roots.Add(root);
        }
        _marked.Clear();
        // A root inside another root's subtree is laid out with it.
        for (var i = _roots.Count - 1; i >= 0; i--)
            for (var p = _roots[i].Parent; p is not null; p = p.Parent)
                if (_roots.Contains(p))
                {
                    _roots.RemoveAt(i);
                    break;
                }
    }

    /// <summary>The highest rectangle reachable from <paramref name="rect"/> through parents that are layout groups.</summary>
    private static RectTransform? FindRoot(RectTransform rect)
    {
        if (rect.GameObject.IsDestroyed || !rect.GameObject.ActiveInHierarchy && !HasActiveParentGroup(rect)) return null;
        var root = rect;
        for (var p = rect.Parent; p is not null && HasEnabled<ILayoutGroup>(p.GameObject); p = p.Parent) root = p;
        return root == rect && !HasEnabled<ILayoutController>(rect.GameObject) ? null : root;
    }

    private static bool HasActiveParentGroup(RectTransform rect) =>
        rect.Parent is { } p && p.GameObject.ActiveInHierarchy && HasEnabled<ILayoutGroup>(p.GameObject);

    // A plain object takes no part in its parent's layout, but a group further down still needs its inputs: the
    // walk goes on through it, since that group, as a root inside this one, is laid out only from here.
    private static void Calculate(RectTransform rect, bool horizontal)
    {
        var obj = rect.GameObject;
        if (!obj.ActiveInHierarchy) return;
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Calculate(children[i].Transform, horizontal);
        if (!HasEnabled<ILayoutElement>(obj) && !HasEnabled<ILayoutGroup>(obj)) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled) continue;
            if (horizontal) element.CalculateLayoutInputHorizontal();
            else element.CalculateLayoutInputVertical();
        }
    }

    private static void Control(RectTransform rect, bool horizontal)
    {
        var obj = rect.GameObject;
        if (!obj.ActiveInHierarchy) return;
        var children = obj.Children;
        if (!HasEnabled<ILayoutController>(obj))
        {
            for (var i = 0; i < children.Count; i++) Control(children[i].Transform, horizontal);
            return;
        }
        var components = obj.Components;
        // Self controllers first: a group lays out children inside the size its own fitter chose.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController controller || !components[i].IsActiveAndEnabled) continue;
                if ((controller is ILayoutSelfController) != (pass == 0)) continue;
                if (horizontal) controller.SetLayoutHorizontal();
                else controller.SetLayoutVertical();
            }
        }
        for (var i = 0; i < children.Count; i++) Control(children[i].Transform, horizontal);
    }

    private static bool HasEnabled<T>(GameObject obj) where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }
}
