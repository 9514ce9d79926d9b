/*
 * Builds the object tree and carries activation, scene membership and destruction down through it.
 * Every object caches whether it is active in the hierarchy; a change of its own flag, parent or
 * scene recomputes that cache from the top down, and the World is told about components whose
 * object switched. Destroy marks the subtree as pending and queues its top with the World, while
 * DestroyNow notifies, tears down and detaches. A Template wraps the function that Instantiate
 * calls to build a new tree.
 */
using Backgammon.Engine.Scenes;

namespace Backgammon.Engine;

/// <summary>A node of the object tree: a name, a transform, children and components.</summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private GameObject? _parent;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _destroyed;

    /// <summary>Creates an active object at the root of the scene that is being built or is active.</summary>
    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        World.EnsureMainThread("create a GameObject");
        Name = name;
        Transform = new RectTransform(this);
        if (parent is null)
        {
            Scene = World.Current.SceneManager.SceneForNewObjects;
            Scene.AddRoot(this);
        }
        else
        {
            Scene = parent.Scene;
            _parent = parent;
            parent._children.Add(this);
            // A child made under an object already queued for destruction counts as destroyed from
            // the start, like its siblings.
            IsDestroyPending = parent.IsDestroyPending;
        }
        // Computed last, because it reads Scene and the parent's cached flag. There are no
        // components yet, so nobody needs to be told.
        _activeInHierarchy = ComputeActiveInHierarchy();
    }

    public string Name { get; set; }

    public RectTransform Transform { get; }

    public GameObject? Parent => _parent;

    public IReadOnlyList<GameObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public Scene Scene { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once destroyed (or queued for destruction at the end of the frame).</summary>
    public bool IsDestroyed => _destroyed || IsDestroyPending;

    /// <summary>Queued for destruction at the end of the frame, itself or through an ancestor.</summary>
    internal bool IsDestroyPending { get; private set; }

    /// <summary>
    /// Separates an object that was queued itself from one that is pending only through an
    /// ancestor. Reparenting can lift the inherited mark but not this one.
    /// </summary>
    private bool _destroyQueued;

    public int SiblingIndex
    {
        get => _parent is null ? Scene.RootIndexOf(this) : _parent._children.IndexOf(this);
        set
        {
            World.EnsureMainThread("reorder a GameObject");
            var list = _parent is null ? Scene.Roots : _parent._children;
            // Removal comes first, so the index counts positions among the other siblings and
            // int.MaxValue clamps to the end. With A, B, C, D, moving A to index 2 gives B, C, A,
            // D.
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            Transform.MarkDirty();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Moves this object under <paramref name="parent"/> (null: scene root), keeping its local layout values.</summary>
    public void SetParent(GameObject? parent)
    {
        World.EnsureMainThread("reparent a GameObject");
        if (parent == _parent) return;
        // Meeting this object on the way up from the new parent means a cycle, which would make
        // the recursive walks endless. The check also catches an object set as its own parent, and
        // it throws before any list is touched.
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");

        // Leaves the old list while _parent and Scene still say which list that is.
        if (_parent is null) Scene.RemoveRoot(this);
        else _parent._children.Remove(this);

        _parent = parent;
        if (parent is null) Scene.AddRoot(this);
        else
        {
            parent._children.Add(this);
            // With _parent already set, MoveToScene leaves the root lists alone and only rewrites
            // the scene throughout the subtree.
            if (parent.Scene != Scene) MoveToScene(parent.Scene);
        }
        Transform.MarkDirty();
        // Leaving a queued parent clears the inherited mark here, and moving under one sets it.
        RefreshDestroyPending();
        RefreshActiveState();
    }

    public void SetActive(bool value)
    {
        World.EnsureMainThread("activate a GameObject");
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActiveState();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        World.EnsureMainThread("add a component");
        // An object that is only queued for destruction still accepts components; the exception
        // starts once it has really been destroyed.
        if (_destroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        // The component's constructor runs before Attach sets its GameObject, so a constructor
        // cannot use the object.
        var component = new T();
        Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // The earliest added match wins. T may be an interface, and components queued for
        // destruction are passed over.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object rules out its whole subtree, because nothing below it can be active.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o._parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Buttons/Ok").</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        // Empty parts are dropped, so "/Panel//Ok/" equals "Panel/Ok" and an empty path returns
        // this object. Only the first live child with a matching name is followed: if two are
        // called "Panel" and only the second holds "Ok", the result is null.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            GameObject? next = null;
            foreach (var child in current._children)
                if (child.Name == part && !child.IsDestroyed) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Slash-separated names from the scene root down to this object.</summary>
    public string Path => _parent is null ? Name : _parent.Path + "/" + Name;

    public override string ToString() => Path;

    /// <summary>Queues the object, its components and its children for destruction at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        World.EnsureMainThread("destroy a GameObject");
        // Must be set before the refresh, which derives the pending mark from it.
        obj._destroyQueued = true;
        obj.RefreshDestroyPending();
        World.Current.QueueDestroy(obj);
    }

    /// <summary>Destroys at once; prefer <see cref="Destroy(GameObject)"/> inside frame callbacks.</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        // Tests _destroyed rather than IsDestroyed, so an object already queued can still be
        // destroyed at once.
        if (obj is null || obj._destroyed) return;
        World.EnsureMainThread("destroy a GameObject");
        obj.DestroyNow();
    }

    /// <summary>Keeps a root object (or the root above it) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        // Only roots are listed in a scene, so the climb finds the root and the whole tree moves
        // with it.
        var root = obj;
        while (root._parent is not null) root = root._parent;
        root.MoveToScene(World.Current.SceneManager.PersistentScene);
    }

    /// <summary>Builds a new object tree from a template, optionally under a parent.</summary>
    public static GameObject Instantiate(Template template, GameObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var obj = template.Build(parent);
        // The template's function receives the parent but may ignore it; the object is then moved
        // here.
        if (parent is not null && obj.Parent != parent) obj.SetParent(parent);
        return obj;
    }

    internal void Attach(Component component)
    {
        // The link and the list entry are in place before the World hears of the component, so the
        // World can reach the object through it.
        component.GameObject = this;
        _components.Add(component);
        World.Current.OnComponentAdded(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void DestroyNow()
    {
        // An object may be queued and then destroyed immediately, so a second call has to do
        // nothing.
        if (_destroyed) return;
        var wasActive = _activeInHierarchy;
        // The flag drops before the components are told, and they are told while the tree is still
        // whole and not yet marked destroyed.
        _activeInHierarchy = false;
        if (wasActive) NotifyDeactivated();
        DestroyTree();
        // Only the top of the destroyed tree is detached; its descendants keep their links to one
        // another.
        if (_parent is null) Scene.RemoveRoot(this);
        else
        {
            _parent._children.Remove(this);
            _parent.Transform.MarkDirty();
        }
        _parent = null;
    }

    internal void MoveToScene(Scene scene)
    {
        // Roots change lists here; a child has no list entry in a scene. Skipping an equal scene
        // avoids needless removal and re-adding, which would change the root order.
        if (_parent is null && Scene != scene)
        {
            Scene.RemoveRoot(this);
            scene.AddRoot(this);
        }
        SetSceneRecursive(scene);
        // Whether the scene is loaded is part of the active state, so this must follow the scene
        // change.
        RefreshActiveState();
    }

    internal void RefreshActiveState()
    {
        var now = ComputeActiveInHierarchy();
        if (now == _activeInHierarchy)
        {
            // The children may still differ, e.g. after a reparent under an inactive object.
            foreach (var child in _children.ToArray()) child.RefreshActiveState();
            return;
        }
        // Stored before the callbacks and the children, since children compute their state from
        // it. Switching off a panel tells its components first and then its active buttons; a
        // button that was already off stays unchanged and is not reported. The loops run over
        // copies because callbacks may change the lists.
        _activeInHierarchy = now;
        if (now)
        {
            foreach (var c in _components.ToArray())
                if (!c.IsDestroyed) World.Current.OnObjectActivated(c);
            foreach (var child in _children.ToArray()) child.RefreshActiveState();
        }
        else
        {
            foreach (var c in _components.ToArray())
                if (!c.IsDestroyed) World.Current.OnObjectDeactivated(c);
            foreach (var child in _children.ToArray()) child.RefreshActiveState();
        }
    }

    /// <summary>
    /// Reads the parent's cached flag instead of climbing to the root, which is right only if
    /// parents are refreshed before their children.
    /// </summary>
    private bool ComputeActiveInHierarchy() =>
        _activeSelf && !_destroyed && Scene.IsLoaded && (_parent is null || _parent._activeInHierarchy);

    private void NotifyDeactivated()
    {
        foreach (var c in _components.ToArray())
            if (!c.IsDestroyed) World.Current.OnObjectDeactivated(c);
        foreach (var child in _children.ToArray())
        {
            // Below an inactive child everything is inactive already, so that branch has nothing
            // to report.
            if (!child._activeInHierarchy) continue;
            child._activeInHierarchy = false;
            child.NotifyDeactivated();
        }
    }

    // Descendants of a queued object stop updating at once, like the object itself; one moved out from under it
    // before the end of the frame lives on.
    private void RefreshDestroyPending()
    {
        var pending = _destroyQueued || (_parent?.IsDestroyPending ?? false);
        // Stopping here is enough, because the children already agree with an unchanged value.
        if (pending == IsDestroyPending) return;
        IsDestroyPending = pending;
        foreach (var child in _children) child.RefreshDestroyPending();
    }

    private void DestroyTree()
    {
        // Set before any teardown, so a destroy callback that tries to add a component to this
        // object gets an exception. Children are torn down before the object's own components.
        _destroyed = true;
        foreach (var child in _children.ToArray()) child.DestroyTree();
        foreach (var c in _components.ToArray()) World.Current.DestroyComponent(c);
        _components.Clear();
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children) child.SetSceneRecursive(scene);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        // Own components come before those of the children, so the first entry is the one
        // GetComponentInChildren would return.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in _children) child.CollectInChildren(list, includeInactive);
    }
}

/// <summary>A named factory of object trees; the engine's stand-in for prefabs.</summary>
public sealed class Template(string name, Func<GameObject?, GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build(GameObject? parent) => build(parent);
}
