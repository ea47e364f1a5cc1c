using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace IdleKeep;

/// <summary>Reads a save file through the safe NRBF decoder, walking only the graph the writer makes.
/// Anything else is reported as <see cref="InvalidDataException"/>.</summary>
internal static class NrbfSaveReader
{
    public static DataState Read(byte[] bytes) => OwnLayoutReader.TryRead(bytes, out var state) ? state : ReadThroughDecoder(bytes);

    /// <summary>Any layout of the graph, as the reference serializer or the writer of any build made it.</summary>
    internal static DataState ReadThroughDecoder(byte[] bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.Decode(stream, leaveOpen: true);
            if (stream.Position != stream.Length) throw Unreadable("bytes follow the end of the stream");
            return ReadState(root, bytes.Length);
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or DecoderFallbackException
                                      or EndOfStreamException or KeyNotFoundException or InvalidOperationException)
        {
            throw Unreadable(e.Message, e);
        }
    }

    private static DataState ReadState(SerializationRecord root, int fileLength)
    {
        var state = Expect(root, typeof(DataState), "items");
        var list = Expect(state.GetClassRecord("items"), typeof(List<SaveData>), "_items", "_size", "_version");
        var array = list.GetArrayRecord("_items") as SZArrayRecord<SerializationRecord>
                    ?? throw Unreadable("the pair list holds no array of records");
        if (!array.TypeNameMatches(typeof(SaveData[]))) throw Unreadable($"the pair array is a {array.TypeName.FullName}");
        var size = list.GetInt32("_size");
        // The decoder leaves the size unchecked. A real list's capacity is at most twice its size and every
        // pair takes more than two bytes, so a capacity beyond the file's length is a forged one.
        if (array.Length > fileLength) throw Unreadable($"an array of {array.Length} pairs in {fileLength} bytes");
        if (size < 0 || size > array.Length) throw Unreadable($"the list claims {size} pairs in an array of {array.Length}");

        var records = array.GetArray();
        // A list keeps nulls past its size, so a pair there means the count was cut.
        for (var i = size; i < records.Length; i++)
            if (records[i] != null) throw Unreadable($"the list claims {size} pairs but its array holds more");
        var result = new DataState();
        for (var i = 0; i < size; i++)
        {
            var pair = Expect(records[i], typeof(SaveData), nameof(SaveData.Key), nameof(SaveData.Value));
            var key = pair.GetString(nameof(SaveData.Key)) ?? throw Unreadable($"pair {i} has no key");
            var value = pair.GetString(nameof(SaveData.Value)) ?? throw Unreadable($"pair {i} has no value");
            result.AddItem(new SaveData(key, value));
        }
        return result;
    }

    private static ClassRecord Expect(SerializationRecord? record, Type type, params string[] members)
    {
        if (record is not ClassRecord typed || !typed.TypeNameMatches(type))
            throw Unreadable($"expected a {type.Name}, found {record?.TypeName.FullName ?? "nothing"}");
        if (!typed.MemberNames.SequenceEqual(members))
            throw Unreadable($"{type.Name} has members {string.Join(", ", typed.MemberNames)}");
        return typed;
    }

    private static InvalidDataException Unreadable(string why, Exception? inner = null) =>
        new($"not a save file: {why}", inner);
}
