namespace IdleKeep.Platform.UI;

/// <summary>A check box: a tap flips <see cref="IsOn"/>.</summary>
public sealed class Toggle : Component
{
    private List<Action<bool>> _onValueChanged = new();
    private bool _isOn;

    public bool Interactable { get; set; } = true;
    public Color BoxColor { get; set; } = Color.White;
    public Color CheckColor { get; set; } = Color.Hex("#4CAF50");

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            foreach (var listener in _onValueChanged.ToArray()) listener(value);
        }
    }

    public void AddValueChangedListener(Action<bool> action) => _onValueChanged.Add(action);

    /// <summary>Whether anything listens to a flip (for the scene checks in tests).</summary>
    internal bool HasListeners => _onValueChanged.Count > 0;

    protected internal override void OnCloned(CloneMap map) => _onValueChanged = new List<Action<bool>>(_onValueChanged);
}
