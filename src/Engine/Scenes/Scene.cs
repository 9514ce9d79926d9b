namespace Backgammon.Engine.Scenes;

/// <summary>A loaded (or loading) scene: a named list of root objects.</summary>
public sealed class Scene
{
    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Distinguishes two loads of the same scene.</summary>
    public int Handle { get; }

    /// <summary>Objects of a scene become active only once it is loaded (activated).</summary>
    public bool IsLoaded { get; internal set; }

    internal List<GameObject> Roots { get; } = new();

    public IReadOnlyList<GameObject> RootObjects => Roots;

    internal void AddRoot(GameObject obj) => Roots.Add(obj);

    internal void RemoveRoot(GameObject obj) => Roots.Remove(obj);

    internal int RootIndexOf(GameObject obj) => Roots.IndexOf(obj);

    public override string ToString() => $"{Name} #{Handle}";
}

/// <summary>Builds the object tree of one scene; registered by name with the scene manager.</summary>
public interface ISceneBuilder
{
    void Build(Scene scene);
}
