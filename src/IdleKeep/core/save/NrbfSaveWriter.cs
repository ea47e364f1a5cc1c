namespace IdleKeep;

/// <summary>Writes a <see cref="DataState"/> as an [MS-NRBF] stream, record for record as .NET's own
/// binary serializer lays out this graph, so either can have written a save file.</summary>
internal static class NrbfSaveWriter
{
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeString = 1;
    private const byte BinaryTypeSystemClass = 3;
    private const byte BinaryTypeClass = 4;
    private const byte PrimitiveInt32 = 8;
    private const byte BinaryArraySingle = 0;

    // Object ids as the reference serializer hands them out: the root, the library, the list, its array,
    // then one per pair in array order, then the strings in the order they are written.
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int ListId = 3;
    private const int ArrayId = 4;
    private const int FirstPairId = 5;

    /// <summary>Writes the file's bytes to <paramref name="output"/> in one call.</summary>
    public static void Write(DataState state, Stream output)
    {
        using var bytes = Encode(state);
        output.Write(bytes.Span);
    }

    /// <summary>The file's bytes, built in memory so that the file takes them in one write; dispose to give the
    /// buffer back.</summary>
    public static SaveBytes Encode(DataState state)
    {
        var w = new SaveBytes(EstimateSize(state.items));
        WriteFile(w, state, pairStarts: null);
        return w;
    }

    /// <summary>The whole file into <paramref name="w"/>. <paramref name="pairStarts"/>, when given, takes where each pair's
    /// records begin in it, and after them where the last one ends. Returns the strings the file holds.</summary>
    internal static StringIds WriteFile(SaveBytes w, DataState state, int[]? pairStarts)
    {
        var items = state.items;
        var (library, listType) = (Names.Library, Names.List);

        w.Write(SerializedStreamHeader);
        w.Write(RootId);
        w.Write(-1); // header id
        w.Write(1); // major version
        w.Write(0); // minor version

        w.Write(BinaryLibrary);
        w.Write(LibraryId);
        w.Write(library);

        w.Write(ClassWithMembersAndTypes);
        WriteClassInfo(w, RootId, Names.State, "items");
        w.Write(BinaryTypeSystemClass);
        w.Write(listType);
        w.Write(LibraryId);
        WriteReference(w, ListId);

        w.Write(SystemClassWithMembersAndTypes);
        WriteClassInfo(w, ListId, listType, "_items", "_size", "_version");
        w.Write(BinaryTypeClass);
        w.Write(BinaryTypePrimitive);
        w.Write(BinaryTypePrimitive);
        w.Write(Names.PairArray);
        w.Write(LibraryId);
        w.Write(PrimitiveInt32);
        w.Write(PrimitiveInt32);
        WriteReference(w, ArrayId);
        w.Write(items.Count);
        // The list's change counter, read by no one; a list filled by appends holds its count.
        w.Write(items.Count);

        w.Write(BinaryArray);
        w.Write(ArrayId);
        w.Write(BinaryArraySingle);
        w.Write(1); // rank
        w.Write(items.Capacity);
        w.Write(BinaryTypeClass);
        w.Write(Names.Pair);
        w.Write(LibraryId);
        for (var i = 0; i < items.Count; i++) WriteReference(w, FirstPairId + i);
        WriteNulls(w, items.Capacity - items.Count);

        var strings = new StringIds(FirstStringId(items.Count), 2 * items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            if (pairStarts != null) pairStarts[i] = w.Length;
            WritePairHead(w, i);
            WriteString(w, strings, items[i].Key);
            WriteString(w, strings, items[i].Value);
        }
        if (pairStarts != null) pairStarts[items.Count] = w.Length;

        w.Write(MessageEnd);
        return strings;
    }

    /// <summary>Pair <paramref name="index"/>'s records as <see cref="WriteFile"/> writes them in a file of
    /// <paramref name="count"/> pairs, for a pair whose two strings no other record of the file holds: then both
    /// are records of their own, under the ids their places give them.</summary>
    internal static void WriteUnsharedPair(SaveBytes w, int index, int count, SaveData pair)
    {
        var keyId = KeyId(index, count);
        WritePairHead(w, index);
        WriteStringRecord(w, keyId, pair.Key);
        WriteStringRecord(w, keyId + 1, pair.Value);
    }

    /// <summary>The id of pair <paramref name="index"/>'s key in a file of <paramref name="count"/> pairs; its value's is the
    /// next. Every string place takes an id, a reference too, so a place's id is the same whatever the strings before it.</summary>
    internal static int KeyId(int index, int count) => FirstStringId(count) + 2 * index;

    private static int FirstStringId(int count) => FirstPairId + count;

    private static void WritePairHead(SaveBytes w, int index)
    {
        if (index == 0)
        {
            w.Write(ClassWithMembersAndTypes);
            WriteClassInfo(w, FirstPairId, Names.Pair, nameof(SaveData.Key), nameof(SaveData.Value));
            w.Write(BinaryTypeString);
            w.Write(BinaryTypeString);
            w.Write(LibraryId);
        }
        else
        {
            w.Write(ClassWithId);
            w.Write(FirstPairId + index);
            w.Write(FirstPairId); // the record holding the class description
        }
    }

    // Room for the records around the pairs and for pairs of one-byte characters: most saves then need no second buffer.
    internal static int EstimateSize(List<SaveData> items)
    {
        var size = 1024 + 5 * items.Capacity;
        foreach (var item in items) size += 32 + item.Key.Length + item.Value.Length;
        return size;
    }

    private static void WriteClassInfo(SaveBytes w, int id, string name, params string[] members)
    {
        w.Write(id);
        w.Write(name);
        w.Write(members.Length);
        foreach (var m in members) w.Write(m);
    }

    private static void WriteReference(SaveBytes w, int id)
    {
        w.Write(MemberReference);
        w.Write(id);
    }

    private static void WriteNulls(SaveBytes w, int count)
    {
        if (count == 0) return;
        if (count == 1)
        {
            w.Write(ObjectNull);
        }
        else if (count < 256)
        {
            w.Write(ObjectNullMultiple256);
            w.Write((byte)count);
        }
        else
        {
            w.Write(ObjectNullMultiple);
            w.Write(count);
        }
    }

    // A string instance met again is written as a reference to its first record, as the reference
    // serializer does (every empty value is the one empty string); like it, a reference still uses up an id.
    private static void WriteString(SaveBytes w, StringIds ids, string text)
    {
        if (ids.TryGetExisting(text, out var id)) WriteReference(w, id);
        else WriteStringRecord(w, id, text);
    }

    private static void WriteStringRecord(SaveBytes w, int id, string text)
    {
        w.Write(BinaryObjectString);
        w.Write(id);
        w.Write(text);
    }

    /// <summary>The names the file gives the library and the types. The list's is put together here: asked of the type,
    /// it is formatted through reflection, a few milliseconds on the first save or load of a process.</summary>
    internal static class Names
    {
        public static readonly string Library = typeof(DataState).Assembly.FullName!;
        public static readonly string State = typeof(DataState).FullName!;
        public static readonly string Pair = typeof(SaveData).FullName!;
        public static readonly string PairArray = Pair + "[]";
        public static readonly string List = $"System.Collections.Generic.List`1[[{Pair}, {Library}]]";
    }
}
