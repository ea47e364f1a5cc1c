using System.Threading.Tasks;

namespace IdleKeep.Tests;

internal static class NoHang
{
    /// <summary>Runs <paramref name="body"/> on a worker and fails the test if it has not ended in time: a read that hangs
    /// on a FIFO must fail the test, not the whole run.</summary>
    public static void Within(double seconds, Action body)
    {
        var run = Task.Run(body);
        Assert.True(run.Wait(TimeSpan.FromSeconds(seconds)), $"still running after {seconds} s");
    }
}
