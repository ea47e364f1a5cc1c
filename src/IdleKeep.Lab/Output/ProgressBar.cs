using System.Globalization;
using IdleKeep.Platform;

namespace IdleKeep.Lab;

/// <summary>Shows how far the simulation is: on a terminal one line redrawn in place at most five times a
/// real second, elsewhere a plain line at every tenth of the runs; the frames are those of every run together.</summary>
internal sealed class ProgressBar(TextWriter output, bool redraw, IClock realClock)
{
    private const int Width = 30;
    private const double RedrawSeconds = 0.2;

    // A speed measured over less real time than this is mostly the start-up's: no estimate yet.
    private const double SettleSeconds = 0.5;

    private readonly double _start = realClock.RealtimeSinceStartup;
    private double _lastDrawn = double.NegativeInfinity;
    private int _lastTenth = -1;
    private int _lastLength;

    public void Show(long doneFrames, long totalFrames)
    {
        var now = realClock.RealtimeSinceStartup;
        var fraction = totalFrames == 0 ? 1 : Math.Min(1, (double)doneFrames / totalFrames);
        if (redraw)
        {
            if (now - _lastDrawn < RedrawSeconds && fraction < 1) return;
            _lastDrawn = now;
            var text = Line(doneFrames, totalFrames, fraction, now);
            output.Write("\r" + text.PadRight(_lastLength));
            _lastLength = text.Length;
        }
        else
        {
            var tenth = (int)(fraction * 10);
            if (tenth == _lastTenth) return;
            _lastTenth = tenth;
            output.WriteLine(Line(doneFrames, totalFrames, fraction, now));
        }
        output.Flush();
    }

    /// <summary>Ends the redrawn line, so what is printed next starts on a line of its own.</summary>
    public void Finish()
    {
        if (redraw && _lastLength > 0) output.WriteLine();
    }

    private string Line(long doneFrames, long totalFrames, double fraction, double now)
    {
        var gameSeconds = (double)doneFrames / LabGame.FramesPerSecond;
        var realSeconds = now - _start;
        var speed = realSeconds > SettleSeconds ? gameSeconds / realSeconds : 0;
        var left = speed > 0 ? ((double)(totalFrames - doneFrames) / LabGame.FramesPerSecond) / speed : double.NaN;
        var filled = (int)(fraction * Width);
        return string.Create(CultureInfo.InvariantCulture,
            $"[{new string('#', filled)}{new string('.', Width - filled)}] {fraction * 100,3:0}%  {gameSeconds / 3600:0.0}/{(double)totalFrames / LabGame.FramesPerSecond / 3600:0.#} game h  {(speed > 0 ? speed.ToString("0", CultureInfo.InvariantCulture) : "?")}x real time  {Left(left)} left");
    }

    private static string Left(double seconds) =>
        double.IsNaN(seconds) ? "?" : seconds >= 90 ? string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:0} min") : string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, seconds):0} s");
}
