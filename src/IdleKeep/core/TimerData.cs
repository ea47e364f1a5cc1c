namespace IdleKeep;

/// <summary>A call to run later; it takes nothing and returns nothing.</summary>
public delegate void TimerHandle();

/// <summary>One waiting call: due when the wall clock passes <see cref="time"/> (ticks).</summary>
public readonly record struct TimerData(long time, TimerHandle? func);
