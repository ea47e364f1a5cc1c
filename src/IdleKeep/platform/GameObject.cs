using System.Numerics;

namespace IdleKeep.Platform;

/// <summary>A node of the scene tree. Positions are canvas units measured from the parent's centre,
/// x to the right and y upward; the size is the rectangle around that centre.</summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    // Components with frame calls on this object and below it: the frame loop walks only where this is not 0.
    private int _frameCallsBelow;

    public string Name { get; set; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public Vector2 LocalPosition { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;
    public Vector2 Size { get; set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The scene whose roots hold this object (through its ancestors); none for a template.</summary>
    internal Scene? Scene { get; set; }

    /// <summary>Creates an object at the root of the active scene.</summary>
    public GameObject(string name) : this(name, null, Engine.Current.Scenes.Active) { }

    /// <summary>Creates an object as the last child of <paramref name="parent"/>.</summary>
    public GameObject(string name, GameObject parent) : this(name, parent, parent.Scene) { }

    private GameObject(string name, GameObject? parent, Scene? scene)
    {
        Name = name;
        if (parent != null) parent.AttachChild(this);
        else { Scene = scene; scene?.AddRoot(this); }
    }

    /// <summary>An object outside every scene, only to be copied (a prefab).</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, null);

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && (Parent?.ActiveInHierarchy ?? true);

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        TreeChanged();
    }

    public void SetAsLastSibling()
    {
        if (Parent == null || Parent._children[^1] == this) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
        TreeChanged();
    }

    /// <summary>Where the object stands among its siblings: later ones are drawn over it and hit first.</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Moves the object to <paramref name="index"/> among its siblings (clamped to their count).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var siblings = Parent._children;
        var at = siblings.IndexOf(this);
        index = Math.Clamp(index, 0, siblings.Count - 1);
        if (at == index) return;
        siblings.RemoveAt(at);
        siblings.Insert(index, this);
        TreeChanged();
    }

    internal bool HasFrameCallsBelow => _frameCallsBelow > 0;

    // Tells the scene what changed: the frame loop cares only where components with frame calls lie.
    private void TreeChanged() => Scene?.Manager.TreeChanged(frameCalls: _frameCallsBelow > 0);

    internal void ComponentSwitched(Component component) => Scene?.Manager.TreeChanged(component.FrameCalls != FrameCalls.None);

    private void CountFrameCalls(int change)
    {
        for (var o = this; o != null; o = o.Parent) o._frameCallsBelow += change;
    }

    /// <summary>Keeps this object's root across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        var root = this;
        while (root.Parent != null) root = root.Parent;
        if (root.Scene != null) Engine.Current.Scenes.Keep(root);
    }

    public bool KeepsAcrossLoads => Scene == Engine.Current.Scenes.Persistent;

    public T AddComponent<T>(Action<T>? init = null) where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        init?.Invoke(component);
        if (Scene != null) component.Awake();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>The first descendant with that name, depth first; a '/' separates levels.</summary>
    public GameObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.FindDescendant(part);
            if (node == null) return null;
        }
        return node;
    }

    private GameObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            var found = child.FindDescendant(name);
            if (found != null) return found;
        }
        return null;
    }

    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children.ToArray())
            foreach (var d in child.SelfAndDescendants())
                yield return d;
    }

    /// <summary>A deep copy of <paramref name="template"/> with its components, as the last child of <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(GameObject template, GameObject parent)
    {
        var map = new CloneMap();
        var copy = template.CopyTree(map, parent);
        copy.TellCloned(map);
        copy.AwakeCopy();
        return copy;
    }

    // Walked as SelfAndDescendants walks: an object's children as they are once its own components have been told.
    private void TellCloned(CloneMap map)
    {
        foreach (var c in _components) c.OnCloned(map);
        foreach (var child in _children.ToArray()) child.TellCloned(map);
    }

    private void AwakeCopy()
    {
        foreach (var c in _components) c.Awake();
        foreach (var child in _children.ToArray()) child.AwakeCopy();
    }

    private GameObject CopyTree(CloneMap map, GameObject parent)
    {
        var copy = new GameObject(Name, parent)
        {
            LocalPosition = LocalPosition,
            LocalScale = LocalScale,
            Size = Size,
            _activeSelf = _activeSelf,
        };
        map.Add(this, copy);
        foreach (var c in _components)
        {
            var cc = c.CloneFor(copy);
            copy.AttachComponent(cc);
            map.Add(c, cc);
        }
        foreach (var child in _children) child.CopyTree(map, copy);
        return copy;
    }

    /// <summary>Removes the object and its descendants from the scene at once; their components get OnDestroy.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.Detach();
        obj.MarkDestroyed();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in _children.ToArray()) child.MarkDestroyed();
        foreach (var c in _components.ToArray()) c.OnDestroy();
    }

    /// <summary>Centre of the object in canvas units.</summary>
    public Vector2 WorldPosition => World().At;

    public Vector2 WorldScale => World().Scale;

    /// <summary>The object's rectangle in canvas units (y upward): left, bottom, width, height.</summary>
    public Rect WorldRect => RectAt(World());

    // Both in one walk up the parents: the position needs each parent's scale, which read apart walks up again.
    internal (Vector2 At, Vector2 Scale) World() => Parent == null ? (LocalPosition, LocalScale) : WorldUnder(Parent.World());

    /// <summary>The object's place and scale in the canvas given its parent's, for a walk down the tree that
    /// knows them already.</summary>
    internal (Vector2 At, Vector2 Scale) WorldUnder((Vector2 At, Vector2 Scale) parent) =>
        (parent.At + parent.Scale * LocalPosition, parent.Scale * LocalScale);

    internal Rect RectAt((Vector2 At, Vector2 Scale) world)
    {
        var size = Size * Vector2.Abs(world.Scale);
        return new Rect(world.At.X - size.X / 2, world.At.Y - size.Y / 2, size.X, size.Y);
    }

    private void AttachChild(GameObject child)
    {
        child.Parent = this;
        child.SetScene(Scene);
        _children.Add(child);
    }

    private void Detach()
    {
        TreeChanged();
        if (Parent != null)
        {
            Parent.CountFrameCalls(-_frameCallsBelow);
            Parent._children.Remove(this);
            Parent = null;
        }
        else Scene?.RemoveRoot(this);
    }

    private void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children) child.SetScene(scene);
    }

    internal void AttachComponent(Component component)
    {
        component.GameObject = this;
        _components.Add(component);
        if (component.FrameCalls != FrameCalls.None) CountFrameCalls(1);
        ComponentSwitched(component);
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";
}
