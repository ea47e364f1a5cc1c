using System.Threading;

namespace IdleKeep.Desktop.Memory;

/// <summary>Every few seconds, once the start is over, lets go the pages the game holds but no longer uses: those
/// of the font files read since (a new text reads a glyph's outline here and there, and each read brings in 64 KB
/// around it), and the free pages of the C heap, where the driver's frames leave what they allocated for a while.
/// Both come back as they are needed, for a few system calls each time. The first time, the code only the start ran
/// goes too (<see cref="StartCode"/>).</summary>
internal sealed class PagesGivenBack : IDisposable
{
    private readonly Action _releaseFontPages;
    // Not the game's own timer, which counts game time.
    private readonly System.Threading.Timer _timer;
    private bool _startCodeReleased;

    public PagesGivenBack(Action releaseFontPages, TimeSpan every)
    {
        _releaseFontPages = releaseFontPages;
        _timer = new System.Threading.Timer(_ => GiveBack(), null, every, every);
    }

    private void GiveBack()
    {
        _releaseFontPages();
        NativeHeap.GiveBackFreePages();
        if (_startCodeReleased) return;
        _startCodeReleased = true;
        StartCode.Release();
    }

    /// <summary>Stops the giving back and waits for one under way, so the faces can close after it.</summary>
    public void Dispose()
    {
        using var stopped = new ManualResetEvent(false);
        if (_timer.Dispose(stopped)) stopped.WaitOne();
    }
}
