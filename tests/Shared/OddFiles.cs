using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using IdleKeep.Platform;

namespace IdleKeep.Testing;

/// <summary>Things that can stand under a file's name besides a file: what a hostile or careless hand leaves in a data
/// folder. Shared by the tests and the reliability trials.</summary>
public static class OddFiles
{
    public const string Fifo = "a FIFO", Folder = "a directory", LinkOut = "a link out of the folder", ZeroLink = "a link to /dev/zero", Huge = "a huge file";

    public static readonly string[] Kinds = [Fifo, Folder, LinkOut, ZeroLink, Huge];

    /// <summary>The files the game keeps in its data folder, temporary ones included.</summary>
    public static readonly string[] GameFiles =
        ["Profile.bin", "Profile.bin.bak", "Profile.bin.tmp", "Profile.bin.bak.tmp", "Settings.json", "Settings.json.tmp", "Stats.json", "Stats.json.tmp"];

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

    /// <summary>The most the game reads of the file under this name.</summary>
    public static long LimitOf(string name) => name.StartsWith("Profile", StringComparison.Ordinal) ? RegularFile.SaveLimit : RegularFile.SideFileLimit;

    /// <summary>What stands under one of these names that is neither a plain file nor nothing.</summary>
    public static IEnumerable<string> NotPlain(string folder, params string[] names) =>
        names.Where(n => RegularFile.KindOf(Path.Join(folder, n)) is not (FileKind.Missing or FileKind.Regular))
            .Select(n => $"{n} is {RegularFile.Describe(RegularFile.KindOf(Path.Join(folder, n)))}");
}
