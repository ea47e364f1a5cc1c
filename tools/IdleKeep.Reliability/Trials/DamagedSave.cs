using System.Buffers.Binary;
using System.Text;

namespace IdleKeep.Reliability.Trials;

/// <summary>Damaged and forged save files made from a real one: cut, flipped, overwritten, or crafted to hold
/// something else, counts and lengths that lie, and nesting deep enough to break a recursive reader.</summary>
internal static class DamagedSave
{
    public static readonly string[] Kinds =
    {
        "truncated", "bit flips", "garbage", "zero length", "zero pairs", "other graph", "huge array",
        "huge list size", "huge string", "deep nesting", "spliced", "not a game", "huge value",
    };

    /// <summary>Case <paramref name="n"/>: its kind and its bytes, the same for the same seed.</summary>
    public static (string Kind, byte[] Bytes) Make(byte[] real, int n, int seed)
    {
        var dice = new Random(seed * 1_000_003 + n);
        var kind = Kinds[n % Kinds.Length];
        var bytes = kind switch
        {
            "truncated" => real[..dice.Next(real.Length)],
            "bit flips" => Flip(real, dice),
            "garbage" => Garbage(real, dice),
            "zero length" => [],
            "zero pairs" => Written(new DataState()),
            "other graph" => OtherGraph(dice),
            "huge array" => Patched(real, ArrayLengthAt(real), dice.Next(2) == 0 ? int.MaxValue : dice.Next(real.Length, int.MaxValue)),
            "huge list size" => Patched(real, ListSizeAt(real), dice.Next(3) switch { 0 => int.MaxValue, 1 => -1, _ => int.MinValue }),
            "huge string" => HugeStringLength(real, dice),
            "deep nesting" => Nested(dice.Next(2) == 0 ? 100_000 : dice.Next(1_000, 20_000)),
            "spliced" => Spliced(real, dice),
            "not a game" => Written(State(("Gold", "5"), ("Hp", "600"))),
            _ => Written(State((C_Main.SavedGameKey, "1"), ("Gold", new string('9', dice.Next(1 << 20, 8 << 20))))),
        };
        return (kind, bytes);
    }

    private static byte[] Flip(byte[] real, Random dice)
    {
        var bytes = (byte[])real.Clone();
        for (var i = dice.Next(1, 9); i > 0; i--) bytes[dice.Next(bytes.Length)] ^= (byte)(1 << dice.Next(8));
        return bytes;
    }

    // Noise alone, or noise over part of a real file, which keeps a valid start.
    private static byte[] Garbage(byte[] real, Random dice)
    {
        if (dice.Next(2) == 0)
        {
            var noise = new byte[dice.Next(1, 4096)];
            dice.NextBytes(noise);
            return noise;
        }
        var bytes = (byte[])real.Clone();
        var at = dice.Next(bytes.Length);
        dice.NextBytes(bytes.AsSpan(at, Math.Min(bytes.Length - at, dice.Next(1, 256))));
        return bytes;
    }

    private static byte[] Spliced(byte[] real, Random dice)
    {
        var a = dice.Next(real.Length);
        var b = dice.Next(real.Length);
        var length = dice.Next(1, Math.Min(512, real.Length - Math.Max(a, b)) + 1);
        return dice.Next(2) == 0
            ? [.. real[..a], .. real[b..(b + length)], .. real[a..]]
            : [.. real[..a], .. real[Math.Min(real.Length, a + length)..]];
    }

    private static DataState State(params (string Key, string Value)[] pairs)
    {
        var state = new DataState();
        foreach (var (key, value) in pairs) state.AddItem(new SaveData(key, SaveSystem.Crypt(value)));
        return state;
    }

    private static byte[] Written(DataState state)
    {
        var path = Path.GetTempFileName();
        try
        {
            SerializatorBinary.SaveBinary(state, path);
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
            File.Delete(SerializatorBinary.BackupPath(path));
        }
    }

    private static byte[] Patched(byte[] real, int at, int value)
    {
        var bytes = (byte[])real.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        return bytes;
    }

    // The pair array's record: BinaryArray, its id 4, single, rank 1, then the length.
    private static int ArrayLengthAt(byte[] real) => Find(real, [7, 4, 0, 0, 0, 0, 1, 0, 0, 0]) + 10;

    // The list's member types end with two Int32 codes, then the reference to the array, then _size.
    private static int ListSizeAt(byte[] real) => Find(real, [8, 8, 9, 4, 0, 0, 0]) + 7;

    private static int Find(byte[] bytes, byte[] pattern)
    {
        var at = bytes.AsSpan().IndexOf(pattern);
        return at >= 0 ? at : throw new InvalidOperationException("the real save no longer has the layout this trial patches");
    }

    // A string record whose length prefix claims up to two gigabytes.
    private static byte[] HugeStringLength(byte[] real, Random dice)
    {
        var records = Enumerable.Range(0, real.Length - 6).Where(i => real[i] == 6 && BinaryPrimitives.ReadInt32LittleEndian(real.AsSpan(i + 1)) is >= 5 and < 100_000).ToList();
        var at = records[dice.Next(records.Count)] + 5;
        var end = at;
        while (real[end] >= 0x80) end++;
        byte[] claim = dice.Next(2) == 0 ? [0xFF, 0xFF, 0xFF, 0xFF, 0x07] : [0xFF, 0xFF, 0xFF, 0xFF, 0x0F];
        return [.. real[..at], .. claim, .. real[(end + 1)..]];
    }

    private static byte[] OtherGraph(Random dice)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, new UTF8Encoding(false));
        Header(w);
        switch (dice.Next(4))
        {
            case 0: // a lone string
                w.Write((byte)6);
                w.Write(1);
                w.Write("IdleKeep");
                break;
            case 1: // a class of the game's library with other members
                Library(w);
                w.Write((byte)5);
                w.Write(1);
                w.Write(typeof(DataState).FullName!);
                w.Write(2);
                w.Write("items");
                w.Write("extra");
                w.Write((byte)0);
                w.Write((byte)0);
                w.Write((byte)8);
                w.Write((byte)8);
                w.Write(2);
                w.Write(1);
                w.Write(2);
                break;
            case 2: // an array of integers
                w.Write((byte)15);
                w.Write(1);
                w.Write(3);
                w.Write((byte)8);
                w.Write(1);
                w.Write(2);
                w.Write(3);
                break;
            default: // a class of another name with the game's member
                Library(w);
                w.Write((byte)5);
                w.Write(1);
                w.Write("Other.State");
                w.Write(1);
                w.Write("items");
                w.Write((byte)1);
                w.Write(2);
                w.Write((byte)6);
                w.Write(3);
                w.Write("not a list");
                break;
        }
        w.Write((byte)11);
        w.Flush();
        return stream.ToArray();
    }

    private static void Header(BinaryWriter w)
    {
        w.Write((byte)0);
        w.Write(1);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
    }

    private static void Library(BinaryWriter w)
    {
        w.Write((byte)12);
        w.Write(2);
        w.Write(typeof(DataState).Assembly.FullName!);
    }

    /// <summary>A class whose one member holds another of the same class, <paramref name="depth"/> deep.</summary>
    private static byte[] Nested(int depth)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, new UTF8Encoding(false));
        Header(w);
        Library(w);
        w.Write((byte)5);
        w.Write(1);
        w.Write(typeof(DataState).FullName!);
        w.Write(1);
        w.Write("items");
        w.Write((byte)2); // of type object: the value's record follows in line
        w.Write(2);
        for (var id = 3; id < depth + 3; id++)
        {
            w.Write((byte)1); // ClassWithId
            w.Write(id);
            w.Write(1);
        }
        w.Write((byte)10);
        w.Write((byte)11);
        w.Flush();
        return stream.ToArray();
    }
}
