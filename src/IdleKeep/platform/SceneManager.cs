namespace IdleKeep.Platform;

/// <summary>Scenes are built in code by a registered builder, the way a scene file would hold them.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new();

    // Counts changes of the loaded tree: every change, and those that touch components with frame calls.
    private int _treeRevision, _frameRevision;

    private FrameLists? _frameLists;
    private readonly List<Component> _starts = new(), _updates = new(), _lateUpdates = new();

    private readonly Dictionary<Type, Component?> _firstActive = new();
    private int _firstActiveAt = -1;

    internal SceneManager(Engine engine)
    {
        Engine = engine;
        Persistent = new Scene("(kept across loads)", this);
        Active = new Scene("(untitled)", this);
    }

    /// <summary>The engine whose scenes these are.</summary>
    internal Engine Engine { get; }

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The loaded scene; an empty one until the first load, as a host always has a scene.</summary>
    public Scene? Active { get; private set; }

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public void LoadScene(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new ArgumentException($"no scene named '{name}'", nameof(name));
        if (Active != null) Unload(Active);
        Active = new Scene(name, this);
        TreeChanged(frameCalls: true);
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
        TreeChanged(frameCalls: root.HasFrameCallsBelow);
    }

    /// <summary>Destroys everything, kept objects included: the end of a run.</summary>
    internal void UnloadAll()
    {
        if (Active != null) Unload(Active);
        Unload(Persistent);
        Active = null;
        TreeChanged(frameCalls: true);
    }

    /// <summary>Moves on at every change of the loaded tree.</summary>
    internal int TreeRevision => _treeRevision;

    /// <summary>Something in the loaded tree was added, removed, moved, shown, hidden, enabled or disabled;
    /// <paramref name="frameCalls"/> when components with frame calls lie in what changed.</summary>
    internal void TreeChanged(bool frameCalls)
    {
        _treeRevision++;
        if (frameCalls) _frameRevision++;
    }

    /// <summary>Every root of the loaded scenes: those kept across loads first, then the active scene's.</summary>
    public IEnumerable<GameObject> Roots()
    {
        foreach (var r in Persistent.Roots.ToArray()) yield return r;
        if (Active == null) yield break;
        foreach (var r in Active.Roots.ToArray()) yield return r;
    }

    /// <summary>The first enabled component of type T on an active object in the loaded scenes; the answer
    /// holds until the tree changes.</summary>
    public T? FindFirstActive<T>() where T : Component
    {
        if (_firstActiveAt != _treeRevision)
        {
            _firstActive.Clear();
            _firstActiveAt = _treeRevision;
        }
        if (!_firstActive.TryGetValue(typeof(T), out var found))
            _firstActive[typeof(T)] = found = SearchFirstActive<T>();
        return (T?)found;
    }

    private T? SearchFirstActive<T>() where T : Component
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

    /// <summary>The active and enabled components a frame owes a start or a call, in tree order, as the tree
    /// stands now (see <see cref="FrameLists"/>).</summary>
    internal FrameLists FrameLists()
    {
        if (_frameLists?.BuiltAt != _frameRevision)
        {
            foreach (var root in Persistent.Roots) CollectFrameCalls(root);
            if (Active != null)
                foreach (var root in Active.Roots) CollectFrameCalls(root);
            _frameLists = new FrameLists(_frameRevision, _starts.ToArray(), _updates.ToArray(), _lateUpdates.ToArray());
            _starts.Clear();
            _updates.Clear();
            _lateUpdates.Clear();
        }
        return _frameLists;
    }

    /// <summary>Whether a component of the lists built at <paramref name="builtAt"/> is still active and enabled:
    /// certainly so while nothing that holds frame calls changed since.</summary>
    internal bool StillVisits(Component c, int builtAt) => builtAt == _frameRevision || c.IsActiveAndEnabled;

    /// <summary>Whether nothing that holds frame calls changed since <paramref name="builtAt"/>.</summary>
    internal bool Unchanged(int builtAt) => builtAt == _frameRevision;

    private void CollectFrameCalls(GameObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed || !o.HasFrameCallsBelow) return;
        foreach (var c in o.Components)
        {
            if (!c.Enabled) continue;
            // A started component is owed no start again; one with no calls of its own is owed nothing more.
            if (!c.Started && c.FrameCalls != FrameCalls.None) _starts.Add(c);
            if ((c.FrameCalls & FrameCalls.Update) != 0) _updates.Add(c);
            if ((c.FrameCalls & FrameCalls.LateUpdate) != 0) _lateUpdates.Add(c);
        }
        foreach (var child in o.Children) CollectFrameCalls(child);
    }
}
