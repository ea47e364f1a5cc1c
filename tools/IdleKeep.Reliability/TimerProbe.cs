using System.Reflection;

namespace IdleKeep.Reliability;

/// <summary>The number of calls waiting on the game's timer. The game keeps it internal (for its own tests),
/// so it is read by name; a rename shows here as a clear error, not as a silent zero.</summary>
internal static class TimerProbe
{
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;

    public static int Pending()
    {
        var live = typeof(Timer).GetProperty("Live", Hidden)?.GetValue(null)
                   ?? throw new InvalidOperationException("no live Timer (or Timer.Live was renamed)");
        var pending = typeof(Timer).GetProperty("PendingCount", Hidden)
                      ?? throw new InvalidOperationException("Timer.PendingCount was renamed");
        return (int)pending.GetValue(live)!;
    }
}
