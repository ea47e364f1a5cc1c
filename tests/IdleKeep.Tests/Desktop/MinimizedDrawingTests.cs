using IdleKeep.Desktop.Window;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Desktop;

/// <summary>The window's minimized state, frame by frame, turned into drawing or not; the game is never paused.</summary>
public sealed class MinimizedDrawingTests
{
    [Theory]
    // Frame by frame: m minimized, r restored.
    [InlineData("rrr", "ddd", 0)]
    [InlineData("rmmr", "dxxd", 2)]
    [InlineData("mmrm", "xxdx", 3)]
    public void Minimizing_stops_only_the_drawing_and_each_change_is_logged_once(string frames, string drawn, int changes)
    {
        var log = new CapturingLog();
        var drawing = new MinimizedDrawing(log);
        var seen = frames.Select(f =>
        {
            drawing.Follow(f == 'm');
            return drawing.Drawing ? 'd' : 'x';
        });
        Assert.Equal(drawn, string.Concat(seen));
        Assert.Equal(changes, log.Lines.Count);
        Assert.All(log.At(LogLevel.Log), l => Assert.DoesNotContain("paus", l, StringComparison.Ordinal));
    }
}
