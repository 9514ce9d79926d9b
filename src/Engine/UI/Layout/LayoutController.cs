using System.Runtime.CompilerServices;

namespace Backgammon.Engine.UI;

/// <summary>
/// Base of the components that set sizes and positions during layout (groups, size fitters): registers with
/// the layout while enabled and remembers the signature of what it laid out.
/// </summary>
public abstract class LayoutController : Component, ILayoutController
{
    private int _structure;

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Asks for a layout pass of the layout this object belongs to.</summary>
    protected void SetDirty() => LayoutRebuilder.MarkLayoutForRebuild(Transform);

    /// <summary>Sets a property and asks for a layout pass when it changed.</summary>
    protected void SetProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    protected internal override void OnEnable() => UiWorld.Current.Layout.Register(this);

    protected internal override void OnDisable() => UiWorld.Current.Layout.Unregister(this);

    internal bool StructureChanged() => ComputeStructure() != _structure;

    internal void RecordStructure() => _structure = ComputeStructure();

    /// <summary>Own size, and which children there are, whether they are shown, and their sizes.</summary>
    private int ComputeStructure()
    {
        var hash = new HashCode();
        hash.Add(Transform.Rect.Size);
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            hash.Add(RuntimeHelpers.GetHashCode(child));
            hash.Add(child.ActiveSelf);
            hash.Add(child.Transform.Rect.Size);
        }
        return hash.ToHashCode();
    }
}
