/*
 * Answers how much room an object wants on one axis by scanning its components for enabled
 * ILayoutElement sources. The public getters choose a property by axis, and GetLayoutProperty
 * settles which source wins. Values are read as they stand, without running the calculate methods,
 * so the sizes of a LayoutGroup are those of its last calculation.
 */
namespace Backgammon.Engine.UI;

/// <summary>Reads the layout sizes of an object from its <see cref="ILayoutElement"/> components.</summary>
public static class LayoutUtility
{
    /// <summary>Axis 0 is horizontal, 1 vertical.</summary>
    public static float GetMinSize(RectTransform rect, int axis) =>
        axis == 0 ? GetLayoutProperty(rect, Property.MinWidth, 0) : GetLayoutProperty(rect, Property.MinHeight, 0);

    /// <summary>
    /// The minimum acts as a floor: with a minimum of 100 and a preferred size of 60 the result is
    /// 100.
    /// </summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0
        ? MathF.Max(GetMinSize(rect, 0), GetLayoutProperty(rect, Property.PreferredWidth, 0))
        : MathF.Max(GetMinSize(rect, 1), GetLayoutProperty(rect, Property.PreferredHeight, 0));

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? GetLayoutProperty(rect, Property.FlexibleWidth, 0) : GetLayoutProperty(rect, Property.FlexibleHeight, 0);

    public static float GetMinWidth(RectTransform rect) => GetMinSize(rect, 0);

    public static float GetMinHeight(RectTransform rect) => GetMinSize(rect, 1);

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);

    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    private enum Property
    {
        MinWidth,
        PreferredWidth,
        FlexibleWidth,
        MinHeight,
        PreferredHeight,
        FlexibleHeight,
    }

    private static float GetLayoutProperty(RectTransform rect, Property property, float defaultValue)
    {
        var value = defaultValue;
        // Starts at the lowest int so that a usable source with a negative priority still replaces
        // the default.
        var priority = int.MinValue;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled) continue;
            var v = property switch
            {
                Property.MinWidth => element.MinWidth,
                Property.PreferredWidth => element.PreferredWidth,
                Property.FlexibleWidth => element.FlexibleWidth,
                Property.MinHeight => element.MinHeight,
                Property.PreferredHeight => element.PreferredHeight,
                _ => element.FlexibleHeight,
            };
            // Tested before the priority, so a source with no opinion can't hide a lower one: a
            // LayoutElement at priority 1 holding -1 leaves a group's 300 at priority 0 standing,
            // while 120 would replace it.
            if (v < 0 || !float.IsFinite(v)) continue;
            var p = element.LayoutPriority;
            if (p > priority)
            {
                priority = p;
                value = v;
            }
            else if (p == priority && v > value)
            {
                // Keeping the larger value on a tie makes the result independent of component
                // order.
                value = v;
            }
        }
        return value;
    }
}
