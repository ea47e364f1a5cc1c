using System.Diagnostics;
using System.Threading.Tasks;
using IdleKeep.Platform;

namespace IdleKeep.Tests;

/// <summary>Things that can stand under a file's name besides a file: what a hostile or careless hand leaves in a data folder.</summary>
internal static class OddFiles
{
    public const string Fifo = "a FIFO", Folder = "a directory", LinkOut = "a link out of the folder", ZeroLink = "a link to /dev/zero", Huge = "a huge file";

    public static readonly string[] Kinds = [Fifo, Folder, LinkOut, ZeroLink, Huge];

    /// <summary>Puts <paramref name="kind"/> under <paramref name="path"/>; a link out points at <paramref name="outside"/>,
    /// a huge file is one byte past <paramref name="limit"/> (sparse, so it costs no disk).</summary>
    public static void Make(string kind, string path, string outside, long limit)
    {
        switch (kind)
        {
            case Fifo:
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            case Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Join(path, "inside"), "kept");
                break;
            case LinkOut:
                File.CreateSymbolicLink(path, outside);
                break;
            case ZeroLink:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Huge:
                using (var file = File.Create(path)) file.SetLength(limit + 1);
                break;
        }
    }

    /// <summary>Runs <paramref name="body"/> on a worker and fails the test if it has not ended in time: a read that hangs
    /// on a FIFO must fail the test, not the whole run.</summary>
    public static void WithinSeconds(double seconds, Action body)
    {
        var run = Task.Run(body);
        Assert.True(run.Wait(TimeSpan.FromSeconds(seconds)), $"still running after {seconds} s");
    }

    /// <summary>Whether anything but a plain file (or nothing) stands under one of these names.</summary>
    public static IEnumerable<string> NotPlain(string folder, params string[] names) =>
        names.Where(n => RegularFile.KindOf(Path.Join(folder, n)) is not (FileKind.Missing or FileKind.Regular))
            .Select(n => $"{n} is {RegularFile.Describe(RegularFile.KindOf(Path.Join(folder, n)))}");
}
