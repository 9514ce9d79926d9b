/*
 * Orders two objects by lifting the deeper one to the other's depth, then climbing both in step
 * until they share a parent, where sibling or root order decides.
 */
using Backgammon.Engine.Scenes;

namespace Backgammon.Engine.UI;

/// <summary>Compares objects by the order a depth-first walk of the loaded scenes meets them.</summary>
internal static class HierarchyOrder
{
    public static int Compare(GameObject a, GameObject b)
    {
        if (a == b) return 0;
        var depthA = Depth(a);
        var depthB = Depth(b);
        var x = a;
        var y = b;
        while (depthA > depthB) { x = x.Parent!; depthA--; }
        while (depthB > depthA) { y = y.Parent!; depthB--; }
        // Only the deeper side was lifted, so x still being a means a is the ancestor.
        if (x == y) return a == x ? -1 : 1; // an ancestor comes before its descendants
        // Depths are equal here, so two separate trees reach their roots together and stop on null
        // parents.
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent is null)
        {
            if (x.Scene != y.Scene) return SceneIndex(x.Scene).CompareTo(SceneIndex(y.Scene));
            return x.Scene.RootIndexOf(x).CompareTo(y.Scene.RootIndexOf(y));
        }
        return x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    private static int Depth(GameObject o)
    {
        var d = 0;
        for (var p = o.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    private static int SceneIndex(Scene scene) => scene == World.Current.SceneManager.ActiveScene ? 0 : 1;
}
