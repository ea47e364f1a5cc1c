using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using System.Runtime.Serialization.Formatters.Binary;
using IdleKeep;
using IdleKeep.Bench;
using IdleKeep.Platform.Headless;

// Saving and loading a full store (about 1,100 pairs), each against the same work done by .NET's
// reference serializer in this process, and the crash-safe write against the bare floor of its bytes.
// Every figure is a ratio of medians measured in this one run; absolute times are shown for context.

if (!Yardstick.RefuseDebugBuild()) return 2;
var check = Goals.TakeCheck(args).Check;

const int Rounds = 300;
const int Pairs = 1100;

using var host = new HeadlessHost();
SaveSystem.Initialize("Profile.bin");
var path = SaveSystem.GetPath();
var referencePath = Path.Join(host.DataDirectory, "Reference.bin");
var floorPath = Path.Join(host.DataDirectory, "Floor.bin");

FillStore(0);
SaveSystem.SaveToDisk();
var state = SerializatorBinary.LoadBinary(path);
var bytes = File.ReadAllBytes(path);
Console.WriteLine($"store: {Pairs} pairs, file {bytes.Length / 1024.0:F1} KB");

var round = 0;
Goals.AtMost("save against the reference serializer", Report("save: setters + SaveToDisk (crash-safe)", () => { FillStore(++round); SaveSystem.SaveToDisk(); },
       "setters + reference serializer, file write and fsync", () => { FillStore(++round); ReferenceWrite(state, referencePath); }), 1.0);
// One changed pair, so the store has something new to write: an unchanged store writes nothing. Its safety needs the
// rename and the folder's fsync; the plain write and fsync shows what they cost.
Goals.AtMost("crash-safe save against the write, fsync, rename and folder fsync", Report("crash-safe SaveToDisk", () => { SaveSystem.SetInt("U_Key2", ++round); SaveSystem.SaveToDisk(); },
       "floor: write, fsync, rename, folder fsync", () => FloorWrite(bytes, floorPath)), 1.15);
Report("crash-safe SaveToDisk", () => { SaveSystem.SetInt("U_Key2", ++round); SaveSystem.SaveToDisk(); },
       "floor: write and fsync", () => PlainWrite(bytes, floorPath));
Goals.Context("crash-safe save against a plain write and fsync");
ReferenceWrite(state, referencePath);
Goals.AtMost("load against the reference serializer", Report("load: LoadBinary", () => SerializatorBinary.LoadBinary(path),
       "reference serializer read", () => ReferenceRead(referencePath)), 1.0);
return Goals.Finish(check);

static void FillStore(int round)
{
    // Mostly integers, as the game's schema is, with some text and flags.
    for (var i = 0; i < Pairs; i++)
    {
        var key = "U_Key" + i;
        switch (i % 10)
        {
            case 0: SaveSystem.SetString(key, "伙伴" + (i + round)); break;
            case 1: SaveSystem.SetBool(key, (i + round) % 2 == 0); break;
            default: SaveSystem.SetInt(key, i * 1000 + round); break;
        }
    }
}

#pragma warning disable SYSLIB0011 // the reference serializer is the yardstick here
static void ReferenceWrite(DataState state, string path)
{
    using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
    new BinaryFormatter().Serialize(stream, state);
    stream.Flush(flushToDisk: true);
}

static object ReferenceRead(string path)
{
    using var stream = File.OpenRead(path);
    return new BinaryFormatter().Deserialize(stream);
}
#pragma warning restore SYSLIB0011

static void PlainWrite(byte[] bytes, string path)
{
    using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
    stream.Write(bytes);
    stream.Flush(flushToDisk: true);
}

static void FloorWrite(byte[] bytes, string path)
{
    var temp = path + ".tmp";
    using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
    {
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
    File.Move(temp, path, overwrite: true);
    Libc.SyncDirectory(Path.GetDirectoryName(path)!);
}

static double Report(string name, Action ours, string referenceName, Action reference) =>
    Yardstick.Compare(name, ours, referenceName, reference, Rounds, warmUpSeconds: 3);

internal static class Libc
{
    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);

    public static void SyncDirectory(string directory)
    {
        if (!OperatingSystem.IsLinux()) return;
        var fd = Open(directory, 0x80000);
        if (fd < 0) return;
        Fsync(fd);
        Close(fd);
    }
}
