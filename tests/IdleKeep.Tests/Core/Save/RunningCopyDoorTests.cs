using System.Threading;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Core.Save;

/// <summary>The socket beside the lock through which a second start asks the running copy for its window.</summary>
public sealed class RunningCopyDoorTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    private readonly SaveDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("")]
    // Deeper than a socket's path may be: the socket goes to the temporary folder, the copies still meet.
    [InlineData("a-folder-name-long-enough/to-take-the-socket-path/past-the-hundred-bytes-a-socket-path/may-hold")]
    public void A_request_reaches_the_holder_and_is_answered_until_it_closes(string deeper)
    {
        var folder = Path.Join(_dir.Root, deeper);
        Directory.CreateDirectory(folder);
        var asked = 0;
        using (var door = RunningCopyDoor.Open(folder, () => Interlocked.Increment(ref asked), new CapturingLog()))
        {
            Assert.NotNull(door);
            Assert.True(RunningCopyDoor.AskToShow(folder, Patience));
            Assert.True(RunningCopyDoor.AskToShow(folder, Patience));
            Assert.Equal(2, asked);
        }

        Assert.False(RunningCopyDoor.AskToShow(folder, Patience));
        Assert.Equal(2, asked);
        Assert.False(File.Exists(Path.Join(folder, RunningCopyDoor.FileName)));
    }

    [Fact]
    public void A_socket_left_by_a_crash_is_replaced_by_the_next_holder()
    {
        var asked = 0;
        var first = RunningCopyDoor.Open(_dir.Root, () => { }, new CapturingLog())!;
        // A crash closes the socket but leaves its file.
        var socket = Path.Join(_dir.Root, RunningCopyDoor.FileName);
        var kept = Path.Join(_dir.Root, "kept");
        File.Move(socket, kept);
        first.Dispose();
        File.Move(kept, socket);
        Assert.False(RunningCopyDoor.AskToShow(_dir.Root, Patience));

        using var next = RunningCopyDoor.Open(_dir.Root, () => asked++, new CapturingLog());
        Assert.True(RunningCopyDoor.AskToShow(_dir.Root, Patience));
        Assert.Equal(1, asked);
    }
}
