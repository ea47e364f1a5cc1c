/*
 * Tests the log file on disk, both RollingFileLog by itself and behind LateLog, which holds lines
 * until the file is open. The constructor swaps the console's writers for ones in memory and
 * Dispose puts them back, so every test runs with a replaced console, a folder of its own and a
 * fake clock. Logs are disposed before their files are read, except where a test only checks that
 * writing does not throw.
 */
using IdleKeep.Desktop.Logging;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Desktop;

/// <summary>
/// The console's writers belong to the whole process. xUnit does not run tests of one collection at
/// the same time, so others in it cannot see them swapped.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class RollingFileLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("idlekeep-log-").FullName;
    private readonly (TextWriter Out, TextWriter Error) _console = (Console.Out, Console.Error);
    private readonly FakeClock _clock = new(new DateTime(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc));

    public RollingFileLogTests()
    {
        Console.SetOut(new StringWriter());
        Console.SetError(new StringWriter());
    }

    public void Dispose()
    {
        // The console comes first, so it is restored even if deleting the folder throws.
        Console.SetOut(_console.Out);
        Console.SetError(_console.Error);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Lines_written_while_the_file_opens_reach_it_first_and_in_order()
    {
        var path = Path.Join(_folder, "IdleKeep.log");
        using var open = new System.Threading.ManualResetEventSlim();
        using (var log = new LateLog(() =>
        {
            open.Wait();
            return new RollingFileLog(_clock, path);
        }))
        {
            log.Log("one");
            log.Warning("two");
            open.Set();
            // The file may exist while the waiting lines are still being handed over, so "three"
            // also checks that a line arriving about then does not overtake them.
            System.Threading.SpinWait.SpinUntil(() => File.Exists(path), TimeSpan.FromSeconds(5));
            log.Error("three");
        }

        var lines = File.ReadAllLines(path);
        // The first 20 characters stand ahead of the level tag; cutting them off leaves the level
        // and the text to compare.
        Assert.Equal(new[] { "[Log] one", "[Warning] two", "[Error] three" }, lines.Select(l => l[20..]));
    }

    [Fact]
    public void The_heading_opens_the_file_ahead_of_lines_that_waited_and_stays_off_the_console()
    {
        var path = Path.Join(_folder, "IdleKeep.log");
        using (var log = new LateLog(() => new RollingFileLog(_clock, path, heading: "IdleKeep 9.9 (linux-x64)")))
            log.Log("one");

        Assert.Equal(new[] { "[Log] IdleKeep 9.9 (linux-x64)", "[Log] one" }, File.ReadAllLines(path).Select(l => l[20..]));
        Assert.DoesNotContain("IdleKeep 9.9", Console.Out.ToString());
    }

    [Fact]
    public void The_file_rolls_over_by_size_and_keeps_a_few()
    {
        var path = Path.Join(_folder, "IdleKeep.log");
        // A line takes about 85 bytes, so 300 of them make some 25000, many times the limit, and
        // the files have to roll over far more often than three are kept.
        using (var log = new RollingFileLog(_clock, path, fileSizeLimit: 2000, retainedFiles: 3))
            for (var i = 0; i < 300; i++) log.Warning($"line {i} of a long run, padded to some length ........");

        var files = Directory.GetFiles(_folder, "IdleKeep*.log");
        Assert.Equal(3, files.Length);
        // A file takes lines while it is under the limit, so it ends at most one line past it.
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, 2000 + 100));
        var text = string.Concat(files.Select(File.ReadAllText));
        Assert.Contains("[Warning] line 299 of a long run", text);
        Assert.DoesNotContain("line 0 of", text);
        // The rolled files are the player's own as the first one is.
        if (!OperatingSystem.IsWindows())
            foreach (var file in files) Assert.Equal((file, UnixFileMode.UserRead | UnixFileMode.UserWrite), (file, File.GetUnixFileMode(file)));
    }

    public static TheoryData<string> Hostile => new() { "the disk is full", "the folder is a file", "the console is gone" };

    /// <summary>
    /// There is nothing to assert: an exception that escapes the log, its constructor or its
    /// disposal fails the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void Writing_never_throws(string hostile)
    {
        var path = Path.Join(_folder, "IdleKeep.log");
        switch (hostile)
        {
            case "the disk is full":
                // On Linux each write to /dev/full fails for lack of space, while opening it
                // succeeds.
                File.CreateSymbolicLink(path, "/dev/full");
                break;
            case "the folder is a file":
                // A plain file takes the name of the log's folder, so the folder cannot be
                // created.
                File.WriteAllText(Path.Join(_folder, "logs"), "");
                path = Path.Join(_folder, "logs", "IdleKeep.log");
                break;
            default:
                Console.SetOut(new BrokenWriter());
                Console.SetError(new BrokenWriter());
                break;
        }

        // The 600 lines are far more than 4096 bytes, so with the console gone the file has to
        // roll over as well.
        using var log = new RollingFileLog(_clock, path, fileSizeLimit: 4096, retainedFiles: 2);
        for (var i = 0; i < 200; i++)
        {
            log.Log($"line {i}");
            log.Warning($"line {i}");
            log.Error($"line {i}");
        }
    }

    private sealed class BrokenWriter : StringWriter
    {
        public override void WriteLine(string? value) => throw new IOException("No space left on device");
    }
}
