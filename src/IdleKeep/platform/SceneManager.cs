namespace IdleKeep.Platform;

/// <summary>Scenes are built in code by a registered builder, the way a scene file would hold them.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new();

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene Persistent { get; } = new("(kept across loads)");

    /// <summary>The loaded scene; an empty one until the first load, as a host always has a scene.</summary>
    public Scene? Active { get; private set; } = new("(untitled)");

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public void LoadScene(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new ArgumentException($"no scene named '{name}'", nameof(name));
        if (Active != null) Unload(Active);
        Active = new Scene(name);
        build(Active);
    }

    private static void Unload(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) GameObject.Destroy(root);
    }

    /// <summary>Moves a root object out of its scene into the one that survives loads.</summary>
    internal void Keep(GameObject root)
    {
        if (root.Scene == Persistent) return;
        root.Scene?.RemoveRoot(root);
        foreach (var o in root.SelfAndDescendants()) o.Scene = Persistent;
        Persistent.AddRoot(root);
    }

    /// <summary>Destroys everything, kept objects included: the end of a run.</summary>
    internal void UnloadAll()
    {
        if (Active != null) Unload(Active);
        Unload(Persistent);
        Active = null;
    }

    /// <summary>Every root of the loaded scenes: those kept across loads first, then the active scene's.</summary>
    public IEnumerable<GameObject> Roots()
    {
        foreach (var r in Persistent.Roots.ToArray()) yield return r;
        if (Active == null) yield break;
        foreach (var r in Active.Roots.ToArray()) yield return r;
    }

    /// <summary>The first enabled component of type T on an active object in the loaded scenes.</summary>
    public T? FindFirstActive<T>() where T : Component
    {
        foreach (var root in Roots())
            foreach (var o in root.SelfAndDescendants())
            {
                if (!o.ActiveInHierarchy) continue;
                foreach (var c in o.Components)
                    if (c is T t && t.Enabled) return t;
            }
        return null;
    }

    /// <summary>Every component of the loaded scenes that is active and enabled, in tree order.</summary>
    public List<Component> ActiveComponents()
    {
        var list = new List<Component>();
        foreach (var root in Roots()) Collect(root, list);
        return list;
    }

    private static void Collect(GameObject o, List<Component> list)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        foreach (var c in o.Components)
            if (c.Enabled) list.Add(c);
        foreach (var child in o.Children.ToArray()) Collect(child, list);
    }
}
