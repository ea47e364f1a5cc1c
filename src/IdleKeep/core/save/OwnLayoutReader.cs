using System.Buffers.Binary;
using System.Text;

namespace IdleKeep;

/// <summary>Reads a save laid out record for record as <see cref="NrbfSaveWriter"/> writes it, without the general
/// decoder, whose first use in a process (its type names parsed, its code compiled) costs more than the whole read.
/// Anything else, a file of an earlier build or a damaged one among them, is left to the decoder.</summary>
internal static class OwnLayoutReader
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The records around the pairs, from the header to the array's element type, as the writer makes them for a store
    // of no pairs: the counts and the capacity are read from where they stand in it.
    private static readonly byte[] Prefix = PrefixOfEmptyStore();

    // Offsets in the prefix of the list's size and change counter, of the array's capacity, and its length.
    private static readonly int SizeAt, CapacityAt, PrefixEnd;

    static OwnLayoutReader()
    {
        var arrayType = NrbfSaveWriter.Names.PairArray;
        // Found by where the writer puts them: the size follows the array type's name, the library id and two type codes and a reference.
        SizeAt = IndexAfter(Prefix, arrayType) + 4 + 2 + 5;
        CapacityAt = SizeAt + 8 + 1 + 4 + 1 + 4;
        PrefixEnd = Prefix.Length;
    }

    /// <summary>The store, or false when the bytes are not exactly the writer's layout (they may still be a save).</summary>
    public static bool TryRead(byte[] bytes, out DataState state)
    {
        state = null!;
        try
        {
            return TryReadLayout(bytes, out state);
        }
        catch (Exception e) when (e is DecoderFallbackException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    private static bool TryReadLayout(ReadOnlySpan<byte> bytes, out DataState state)
    {
        state = null!;
        if (bytes.Length < PrefixEnd + 1) return false;
        var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[SizeAt..]);
        var capacity = BinaryPrimitives.ReadInt32LittleEndian(bytes[CapacityAt..]);
        // Everything up to the array's element type matches the writer's, but for the counts.
        if (!bytes[..SizeAt].SequenceEqual(Prefix.AsSpan(0, SizeAt))) return false;
        if (!bytes[(SizeAt + 8)..CapacityAt].SequenceEqual(Prefix.AsSpan(SizeAt + 8, CapacityAt - SizeAt - 8))) return false;
        if (!bytes[(CapacityAt + 4)..PrefixEnd].SequenceEqual(Prefix.AsSpan(CapacityAt + 4))) return false;
        if (size <= 0 || capacity < size || capacity > bytes.Length) return false;

        var at = PrefixEnd;
        for (var i = 0; i < size; i++)
        {
            if (bytes[at] != 9 || BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 1)..]) != 5 + i) return false;
            at += 5;
        }
        if (!NullsAt(bytes, ref at, capacity - size)) return false;

        var strings = new Dictionary<int, string>(2 * size);
        var nextId = 5 + size;
        var result = new DataState();
        for (var i = 0; i < size; i++)
        {
            if (i == 0)
            {
                var head = PairClassRecord;
                if (!bytes[at..].StartsWith(head)) return false;
                at += head.Length;
            }
            else
            {
                if (bytes[at] != 1 || BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 1)..]) != 5 + i
                    || BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 5)..]) != 5) return false;
                at += 9;
            }
            if (!TryString(bytes, ref at, strings, ref nextId, out var key)) return false;
            if (!TryString(bytes, ref at, strings, ref nextId, out var value)) return false;
            result.AddItem(new SaveData(key, value));
        }
        if (at != bytes.Length - 1 || bytes[at] != 11) return false;
        state = result;
        return true;
    }

    private static bool NullsAt(ReadOnlySpan<byte> bytes, ref int at, int count)
    {
        if (count == 0) return true;
        if (count == 1) return bytes[at++] == 10;
        if (count < 256)
        {
            var ok = bytes[at] == 13 && bytes[at + 1] == count;
            at += 2;
            return ok;
        }
        var many = bytes[at] == 14 && BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 1)..]) == count;
        at += 5;
        return many;
    }

    // A string record of the next id, or a reference to one read before (which uses up an id as well).
    private static bool TryString(ReadOnlySpan<byte> bytes, ref int at, Dictionary<int, string> strings, ref int nextId, out string text)
    {
        text = "";
        var id = nextId++;
        if (bytes[at] == 9)
        {
            var target = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 1)..]);
            at += 5;
            return strings.TryGetValue(target, out text!);
        }
        if (bytes[at] != 6 || BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 1)..]) != id) return false;
        at += 5;
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            if (shift > 28) return false;
            var b = bytes[at++];
            length |= (b & 0x7F) << shift;
            if (b < 0x80) break;
        }
        if (length < 0 || length > bytes.Length - at) return false;
        text = length == 0 ? "" : Decode(bytes.Slice(at, length));
        at += length;
        strings.Add(id, text);
        return true;
    }

    // Characters of one to three bytes in one pass, as the writer makes them; anything else (a character of four
    // bytes, an overlong or broken sequence) goes to the strict decoder, which keeps the first from being compiled
    // at run time on most starts.
    private static string Decode(ReadOnlySpan<byte> bytes)
    {
        Span<char> chars = bytes.Length <= 256 ? stackalloc char[256] : new char[bytes.Length];
        var count = 0;
        for (var i = 0; i < bytes.Length;)
        {
            var b = bytes[i];
            if (b < 0x80)
            {
                chars[count++] = (char)b;
                i++;
            }
            else if (b is >= 0xC2 and <= 0xDF && i + 1 < bytes.Length && IsContinuation(bytes[i + 1]))
            {
                chars[count++] = (char)(((b & 0x1F) << 6) | (bytes[i + 1] & 0x3F));
                i += 2;
            }
            // E0 (where overlong forms lurk) and ED (the surrogates) are left to the decoder.
            else if (b is (>= 0xE1 and <= 0xEC) or 0xEE or 0xEF && i + 2 < bytes.Length
                     && IsContinuation(bytes[i + 1]) && IsContinuation(bytes[i + 2]))
            {
                chars[count++] = (char)(((b & 0x0F) << 12) | ((bytes[i + 1] & 0x3F) << 6) | (bytes[i + 2] & 0x3F));
                i += 3;
            }
            else
            {
                return StrictUtf8.GetString(bytes);
            }
        }
        return new string(chars[..count]);
    }

    private static bool IsContinuation(byte b) => (b & 0xC0) == 0x80;

    // The first pair's record up to its strings: its class, members and their types.
    private static ReadOnlySpan<byte> PairClassRecord => PairHead;

    private static readonly byte[] PairHead = PairHeadOfOneStore();

    private static byte[] PrefixOfEmptyStore()
    {
        using var bytes = NrbfSaveWriter.Encode(new DataState());
        // A store of no pairs is the prefix, with no references nor nulls (capacity 0), then the end of the message.
        return bytes.Span[..^1].ToArray();
    }

    private static byte[] PairHeadOfOneStore()
    {
        var state = new DataState();
        state.AddItem(new SaveData("k", "v"));
        using var bytes = NrbfSaveWriter.Encode(state);
        var span = bytes.Span;
        // After the prefix, one reference (5 bytes) and three nulls (capacity 4): the class record, then "k" and "v" (7 bytes each) and the end.
        var start = Prefix.Length + 5 + 2;
        return span[start..^(7 + 7 + 1)].ToArray();
    }

    private static int IndexAfter(byte[] haystack, string text)
    {
        var needle = Encoding.UTF8.GetBytes(text);
        var index = haystack.AsSpan().IndexOf(needle);
        if (index < 0) throw new InvalidOperationException("the writer's layout lacks " + text);
        return index + needle.Length;
    }
}
