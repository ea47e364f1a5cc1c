namespace IdleKeep.Platform.UI;

/// <summary>A control the player taps or holds. It catches pointers over its object's rectangle.</summary>
public sealed class Button : Component
{
    private List<Action> _onClick = new();
    private List<Action> _onPressDown = new();
    private List<Action> _onPressUp = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The control explains rather than acts (a long press or a click shows what it stands for).</summary>
    public bool Informs { get; set; }

    /// <summary>Its action would be refused now; it is drawn so and still answers a press with the refusal.</summary>
    public bool Refused { get; set; }

    /// <summary>True while a pointer holds the button down.</summary>
    public bool IsPressed { get; internal set; }

    public void AddClickListener(Action action) => _onClick.Add(action);
    public void AddPressDownListener(Action action) => _onPressDown.Add(action);
    public void AddPressUpListener(Action action) => _onPressUp.Add(action);

    /// <summary>Whether anything listens to a tap, press or release (for the scene checks in tests).</summary>
    internal bool HasListeners => _onClick.Count + _onPressDown.Count + _onPressUp.Count > 0;

    internal void PressDown()
    {
        IsPressed = true;
        Invoke(_onPressDown);
    }

    internal void PressUp(bool releasedInside)
    {
        IsPressed = false;
        Invoke(_onPressUp);
        if (releasedInside) Invoke(_onClick);
    }

    private static void Invoke(List<Action> listeners)
    {
        foreach (var listener in listeners.ToArray()) listener();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        _onClick = new List<Action>(_onClick);
        _onPressDown = new List<Action>(_onPressDown);
        _onPressUp = new List<Action>(_onPressUp);
        IsPressed = false;
    }
}
