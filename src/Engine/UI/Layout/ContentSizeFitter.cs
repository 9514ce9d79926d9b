/*
 * Makes a rectangle follow its own content: each SetLayout method passes its axis (0 width, 1
 * height) to Fit, which asks LayoutUtility for the size and applies it to the same transform.
 */
namespace Backgammon.Engine.UI;

/// <summary>Sizes its own rectangle to the min or preferred size of the layout sources on the same object.</summary>
public sealed class ContentSizeFitter : LayoutController, ILayoutSelfController
{
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit { get => _horizontalFit; set => SetProperty(ref _horizontalFit, value); }

    public FitMode VerticalFit { get => _verticalFit; set => SetProperty(ref _verticalFit, value); }

    public override void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    public override void SetLayoutVertical() => Fit(1, _verticalFit);

    private void Fit(int axis, FitMode mode)
    {
        // Leaves this axis untouched, so one axis can follow the content while the other keeps its
        // size.
        if (mode == FitMode.Unconstrained) return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(Transform, axis) : LayoutUtility.GetPreferredSize(Transform, axis);
        Transform.SetSizeWithCurrentAnchors(axis == 0, size);
    }
}
