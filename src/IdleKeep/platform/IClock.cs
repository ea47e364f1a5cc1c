namespace IdleKeep.Platform;

/// <summary>All time the game reads comes through here, so tests can drive it.</summary>
public interface IClock
{
    /// <summary>Wall clock as UTC ticks (100 ns since 0001-01-01). Jumps when the user sets the clock.</summary>
    long UtcNowTicks { get; }

    /// <summary>Wall clock as a local date-time, for texts shown to the player.</summary>
    DateTime LocalNow { get; }

    /// <summary>Seconds since the game started, never affected by clock changes.</summary>
    double RealtimeSinceStartup { get; }

    /// <summary>Ticks (100 ns) that move only with real time, never when the user sets the clock. They start
    /// from the wall clock's reading when the clock was made, so they stay positive and far from the limits.</summary>
    long MonotonicTicks { get; }
}
