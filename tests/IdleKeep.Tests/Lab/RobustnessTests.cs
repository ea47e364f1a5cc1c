/*
 * Runs the whole balance lab against a broken report folder or a stop request, and checks the exit
 * code, the error line and what was still written. One theory covers all faults: it builds a
 * scratch directory, arranges the fault in it, calls BalanceLab.Run and then inspects the captured
 * output and errors. Folder faults end with 1 and stops with 130. ProgressWatch links the output
 * back to the cancellation source, so the stop arrives while a game is being played.
 */
using System.Threading;
using IdleKeep.Lab;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Lab;

public class RobustnessTests
{
    public enum Fault { FolderIsAFile, FolderUnderAFile, TimelineIsAFolder, StoppedBeforeTheStart, StoppedDuringTheRun }

    [Theory]
    [InlineData(Fault.FolderIsAFile, 1, "IdleKeep.Lab: cannot use the report folder ")]
    [InlineData(Fault.FolderUnderAFile, 1, "IdleKeep.Lab: cannot use the report folder ")]
    [InlineData(Fault.TimelineIsAFolder, 1, "IdleKeep.Lab: cannot write the report into ")]
    [InlineData(Fault.StoppedBeforeTheStart, 130, "IdleKeep.Lab: stopped before any game was played; nothing to report")]
    [InlineData(Fault.StoppedDuringTheRun, 130, "IdleKeep.Lab: idle-seed1 ended early (stopped on request (Ctrl+C)); the report covers what ran")]
    public void Each_fault_ends_with_its_exit_code_and_one_line_saying_what(Fault fault, int exitCode, string said)
    {
        var scratch = Directory.CreateTempSubdirectory("idlekeep-lab-fault-").FullName;
        try
        {
            var file = Path.Combine(scratch, "a-file");
            // An existing plain file blocks a directory both at its own path and at any path
            // beneath it, which gives the first two faults.
            File.WriteAllText(file, "");
            var folder = fault switch
            {
                Fault.FolderIsAFile => file,
                Fault.FolderUnderAFile => Path.Combine(file, "report"),
                _ => Path.Combine(scratch, "report"),
            };
            // A directory takes the timeline's file name, so the report folder itself is usable
            // and the failure comes only when the file is written.
            if (fault == Fault.TimelineIsAFolder) Directory.CreateDirectory(Path.Combine(folder, BalanceLab.TimelineFile));
            using var stop = new CancellationTokenSource();
            if (fault == Fault.StoppedBeforeTheStart) stop.Cancel();
            // Ctrl+C as the first progress line shows, long before 50 game hours are played.
            var output = new ProgressWatch(fault == Fault.StoppedDuringTheRun ? stop.Cancel : () => { });
            var errors = new StringWriter();

            // 50 game hours leave plenty to interrupt; the other faults need only 0.01 hours,
            // which is 36 game seconds.
            var exit = BalanceLab.Run(new LabSettings(fault == Fault.StoppedDuringTheRun ? 50 : 0.01, folder), output, errors, redraw: false,
                new FakeClock(new DateTime(2026, 6, 1)), Path.Combine(AppContext.BaseDirectory, "assets", "fonts"), stop.Token);

            Assert.Equal(exitCode, exit);
            Assert.StartsWith(said, errors.ToString());
            // Empty output shows that the folder was refused before any progress was printed.
            if (fault is Fault.FolderIsAFile or Fault.FolderUnderAFile) Assert.Equal("", output.ToString());
            if (fault == Fault.StoppedDuringTheRun) Assert.Contains("**idle-seed1 ended early: stopped on request (Ctrl+C)**", File.ReadAllText(Path.Combine(folder, BalanceLab.ReportFile)));
        }
        finally
        {
            // Runs after a failed assertion too, and recursively, because some cases leave a
            // report or a nested folder behind.
            Directory.Delete(scratch, true);
        }
    }

    /// <summary>Calls back at the first progress line.</summary>
    private sealed class ProgressWatch(Action onProgress) : StringWriter
    {
        /// <summary>
        /// The line is stored before the callback, so the output is complete even when the callback
        /// cancels the run. Later progress lines call back again, which is harmless as a second
        /// Cancel does nothing.
        /// </summary>
        public override void WriteLine(string? value)
        {
            base.WriteLine(value);
            if (value?.StartsWith('[') == true) onProgress();
        }
    }
}
