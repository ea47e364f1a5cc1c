namespace IdleKeep.Platform;

/// <summary>Behaviour or widget state attached to a <see cref="GameObject"/>. The engine calls the
/// lifecycle methods; a component overrides the ones it needs.</summary>
public abstract class Component
{
    public GameObject GameObject { get; internal set; } = null!;

    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject?.ComponentSwitched(this);
        }
    }

    internal bool Started { get; set; }

    /// <summary>What the frame loop owes this component, from the methods its type overrides.</summary>
    internal FrameCalls FrameCalls { get; }

    protected Component() => FrameCalls = FrameCallsOfType.Of(GetType());

    /// <summary>The engine whose scenes hold this component, reached without the look-up of <see cref="Engine.Current"/>,
    /// which what runs every frame would pay every time; the current one for a template's.</summary>
    protected Engine Engine => GameObject.Scene?.Manager.Engine ?? Engine.Current;

    /// <summary>True while enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && !GameObject.IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    /// <summary>After every Update and every tween step of the frame.</summary>
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on the copy made by <see cref="GameObject.Instantiate"/> after a memberwise copy:
    /// point references into the template at the copy's objects and copy mutable state.</summary>
    protected internal virtual void OnCloned(CloneMap map) { }

    internal Component CloneFor(GameObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = owner;
        copy.Started = false;
        return copy;
    }
}
