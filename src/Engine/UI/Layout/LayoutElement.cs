/*
 * Holds layout sizes set by hand for one object and reports them as an ILayoutElement, which
 * LayoutUtility weighs against the other sources on that object. The setters go through Set, which
 * requests a layout pass only when the value differs. LayoutGroup calls IsIgnored while gathering
 * its children, so a change to IgnoreLayout takes effect at the group's next width calculation.
 */
namespace Backgammon.Engine.UI;

/// <summary>Overrides the sizes a layout group sees for this object, or takes it out of layout.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    private bool _ignoreLayout;
    /// <summary>
    /// -1 is skipped by LayoutUtility, so a size left unset falls through to the object's other
    /// sources.
    /// </summary>
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    /// <summary>
    /// Above the 0 of LayoutGroup, so a size set here beats that of a group on the same object,
    /// even when smaller.
    /// </summary>
    private int _layoutPriority = 1;

    /// <summary>Layout groups leave this object where it is and leave it out of their sums.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }

    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }

    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }

    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }

    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }

    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    public int LayoutPriority { get => _layoutPriority; set => Set(ref _layoutPriority, value); }

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    protected internal override void OnEnable() => LayoutRebuilder.MarkLayoutForRebuild(Transform);

    /// <summary>
    /// Readers skip a disabled element, so its sizes and its IgnoreLayout stop counting and the
    /// layout has to run again.
    /// </summary>
    protected internal override void OnDisable() => LayoutRebuilder.MarkLayoutForRebuild(Transform);

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        LayoutRebuilder.MarkLayoutForRebuild(Transform);
    }

    /// <summary>Whether a layout group should skip <paramref name="obj"/>.</summary>
    internal static bool IsIgnored(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutElement { IgnoreLayout: true } e && e.IsActiveAndEnabled) return true;
        return false;
    }
}
