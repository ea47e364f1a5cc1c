using IdleKeep.Platform;

namespace IdleKeep.Desktop.Window;

/// <summary>What the window's minimizing means for the game: nothing for the rules. The game keeps running at
/// its frame rate, as an idle game left open should; only the drawing stops while nobody can see it. (The
/// engine's pause is for hosts with a real background state, where a phone would stop the game.)</summary>
internal sealed class MinimizedDrawing(ILog log)
{
    /// <summary>False while the window is minimized.</summary>
    public bool Drawing { get; private set; } = true;

    /// <summary>Takes the window's state of this frame; logs a change.</summary>
    public void Follow(bool minimized)
    {
        if (minimized != Drawing) return;
        Drawing = !minimized;
        log.Log(minimized ? "window minimized; the game keeps running, not drawn" : "window restored; drawing again");
    }
}
