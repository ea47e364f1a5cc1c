/*
 * Starts the built desktop host as a separate process with a file that is no save, then checks its
 * exit code, its output and the save folder. The folder holds a valid store beforehand, so the
 * test can tell that a refused import changed nothing.
 */
using System.Diagnostics;

namespace IdleKeep.Tests.Desktop;

/// <summary>--import on the real program: a file that is no save ends the start with one line and exit code 1.</summary>
[Collection(ProcessWide.Name)]
public sealed class ImportOptionTests : IDisposable
{
    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    [LinuxTheory(needsDisplay: true)]
    [InlineData(new byte[] { 0x00, 0xFF, 0x13, 0x37 })]
    public void A_file_that_is_no_save_ends_the_start_and_leaves_the_folder_alone(byte[] content)
    {
        _save.WriteStore((YSZC.AgreeKey, "True"));
        var save = File.ReadAllBytes(_save.SaveFile);
        var file = Path.Join(Path.GetTempPath(), $"idlekeep-import-{Guid.NewGuid():N}.bin");
        File.WriteAllBytes(file, content);
        try
        {
            using var process = Process.Start(DesktopHostProcess.StartInfo("--data-dir", _save.Root, "--import", file))!;
            // Both streams are read before the wait: a child that fills an unread pipe blocks on
            // writing and would never exit.
            var stderr = process.StandardError.ReadToEndAsync();
            var stdout = process.StandardOutput.ReadToEndAsync();
            DesktopHostProcess.WaitForExit(process, TimeSpan.FromSeconds(20));

            Assert.Equal(1, process.ExitCode);
            var line = Assert.Single(stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains($"save import: {file} is not a readable save of this game", line);
            Assert.Equal("", stdout.Result);
            Assert.Equal(save, File.ReadAllBytes(_save.SaveFile));
            // No backup copy may appear either, as a refused import replaces nothing.
            Assert.Empty(Directory.GetFiles(_save.Root, "Profile.bin.before-import-*"));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
