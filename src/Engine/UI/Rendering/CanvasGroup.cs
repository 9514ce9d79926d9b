using Backgammon.Engine.Animation;

namespace Backgammon.Engine.UI;

/// <summary>
/// Fades, disables or lets pointers through a whole subtree. Groups combine with enclosing groups unless
/// <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _ignoreParentGroups;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>When false every selectable below is non-interactable.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            NotifySelectables();
        }
    }

    /// <summary>When false the subtree's graphics are invisible to raycasts; pointers reach what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups == value) return;
            _ignoreParentGroups = value;
            NotifySelectables();
        }
    }

    protected internal override void OnEnable() => NotifySelectables();

    protected internal override void OnDisable() => NotifySelectables();

    private void NotifySelectables()
    {
        if (!GameObject.ActiveInHierarchy) return;
        foreach (var s in GameObject.GetComponentsInChildren<Selectable>()) s.OnCanvasGroupChanged();
    }
}

/// <summary>What the enclosing canvas groups say about an object.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    /// <summary>Combines the groups on <paramref name="start"/> and its ancestors, nearest first.</summary>
    public static GroupState Resolve(GameObject? start)
    {
        float alpha = 1f;
        bool interactable = true, blocks = true;
        for (var o = start; o is not null; o = o.Parent)
        {
            var stop = false;
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                alpha *= g.Alpha;
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return new GroupState(alpha, interactable, blocks);
    }

}
