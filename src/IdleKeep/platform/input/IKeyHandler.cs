namespace IdleKeep.Platform.Input;

/// <summary>A component that hears key presses while it is active.</summary>
public interface IKeyHandler
{
    void OnKeyDown(Key key);
}
