using System.Runtime.InteropServices;
using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>The game's one facility for delayed and periodic work: one-shot calls polled once per frame.
/// A loop is a callback that waits again for itself.</summary>
public sealed class Timer : Component
{
    private const double TicksPerSecond = 10_000_000.0;

    private readonly List<TimerData> mWait = new();
    private readonly List<TimerData> mAdd = new();

    // The soonest due time in mWait: until the clock passes it, a poll has nothing to run.
    private long mSoonest = long.MaxValue;

    // The engine's live timer; a new one is made when none is, or it went with its scene.
    private sealed class LiveTimer
    {
        public Timer? Timer;
    }

    private static LiveTimer Slot => Engine.Current.RunState.Get<LiveTimer>();

    /// <summary>Runs <paramref name="func"/> once, on the first frame after <paramref name="seconds"/> have passed.</summary>
    public static void Wait(double seconds, TimerHandle? func)
    {
        var slot = Slot;
        if (slot.Timer == null || slot.Timer.GameObject.IsDestroyed) slot.Timer = new GameObject("Timer").AddComponent<Timer>();
        slot.Timer.Add(seconds, func);
    }

    /// <summary>Safe inside a running poll: new entries land in a list the poll does not walk.</summary>
    public void Add(double seconds, TimerHandle? func) => mAdd.Add(new TimerData(DueTime(Now, seconds), func));

    /// <summary>The due instant in ticks; a sum that overflows or is not positive never comes due.</summary>
    internal static long DueTime(long now, double seconds)
    {
        var product = seconds * TicksPerSecond;
        long delay = double.IsNaN(product) ? long.MaxValue
            : product >= long.MaxValue ? long.MaxValue
            : product <= long.MinValue ? long.MinValue
            : (long)product;
        long due;
        try { due = checked(now + delay); }
        catch (OverflowException) { return long.MaxValue; }
        return due <= 0 ? long.MaxValue : due;
    }

    // Real time, not the wall clock: a clock set back by the player or a daylight-saving switch would
    // otherwise stall every loop until the clock caught up.
    private long Now => Engine.Clock.MonotonicTicks;

    // One reading of the clock per poll; what waits keeps its order, so calls due together run in the order
    // they were asked for, and a call asked for during the poll waits for the next.
    protected internal override void Update()
    {
        if (mAdd.Count > 0)
        {
            foreach (var entry in CollectionsMarshal.AsSpan(mAdd)) mSoonest = Math.Min(mSoonest, entry.time);
            mWait.AddRange(mAdd);
            mAdd.Clear();
        }
        var now = Now;
        if (now <= mSoonest) return;
        // What stays closes up in place: the calls asked for again last lie at the end, so little moves. A call
        // only adds to mAdd, so the list holds still while it is walked.
        var soonest = long.MaxValue;
        var kept = 0;
        var waiting = CollectionsMarshal.AsSpan(mWait);
        for (var i = 0; i < waiting.Length; i++)
        {
            var entry = waiting[i];
            if (now > entry.time)
            {
                Run(entry.func);
                continue;
            }
            if (kept != i) waiting[kept] = entry;
            kept++;
            soonest = Math.Min(soonest, entry.time);
        }
        mWait.RemoveRange(kept, waiting.Length - kept);
        mSoonest = soonest;
    }

    private static void Run(TimerHandle? func)
    {
        if (func == null) return;
        try { func(); }
        catch (Exception e) { Engine.Current.Log.Error($"a timer callback failed and its loop stops: {e}"); }
    }

    /// <summary>Calls waiting, for tests and diagnostics.</summary>
    internal int PendingCount => mWait.Count + mAdd.Count;

    internal static Timer? Live => Slot.Timer;
}
