/*
 * Checks the bytes of NrbfSaveWriter from two sides. The theories build a store, write it with
 * both the writer and the reference serializer, and demand equal bytes, so any change of layout
 * shows at once. The facts go the other way: one walks the output record by record through
 * NrbfDecoder, the other lets the reference serializer load it. Write gathers the writer's output
 * in memory for them all.
 */
using System.Formats.Nrbf;

namespace IdleKeep.Tests.Core.Save;

public sealed class NrbfLayoutTests
{
    // Pair counts that give every way of writing the unused capacity: none, one null, up to 255, and more.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(1100)]
    public void The_writer_matches_the_reference_serializer_byte_for_byte(int count)
    {
        var state = ReferenceSerializer.State(ReferenceSerializer.Pairs(count));
        Assert.Equal(ReferenceSerializer.Serialize(state), Write(state));
    }

    // Texts around the one-byte length's end, past the writer's first buffer, and with characters of every UTF-8 width.
    [Theory]
    [InlineData("a", 127)]
    [InlineData("a", 128)]
    [InlineData("名", 42)]
    [InlineData("名", 43)]
    [InlineData("名", 30_000)]
    [InlineData("é😀", 20)]
    [InlineData("😀", 2_000)]
    public void The_writer_matches_the_reference_serializer_for_long_and_wide_texts(string unit, int repeat)
    {
        // At three UTF-8 bytes a character, 42 repeats make 126 bytes and 43 make 129, either side
        // of 127, the largest length that fits in one byte.
        var text = string.Concat(Enumerable.Repeat(unit, repeat));
        // Values are scrambled on their way into the store and keys are not, so the text stands
        // once as a value and once as a key.
        var state = ReferenceSerializer.State(("名字", text), (text, "勇者"), ("tGold", "120"));
        Assert.Equal(ReferenceSerializer.Serialize(state), Write(state));
    }

    [Fact]
    public void The_writer_output_decodes_into_the_same_pairs_and_records()
    {
        var pairs = ReferenceSerializer.Pairs(1100);
        pairs[1] = ("名字", "勇者 😀");
        var bytes = Write(ReferenceSerializer.State(pairs));

        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));
        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, root.RecordType);
        Assert.Equal("IdleKeep.DataState", root.TypeName.FullName);
        var list = root.GetClassRecord("items")!;
        Assert.Equal(SerializationRecordType.SystemClassWithMembersAndTypes, list.RecordType);
        var array = (SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!;
        Assert.Equal(SerializationRecordType.BinaryArray, array.RecordType);
        // The list's capacity doubles from 4, so 1100 pairs need 2048 slots, and the 948 left over
        // must read back as nulls.
        Assert.Equal(2048, array.Length);
        Assert.Equal(1100, list.GetInt32("_size"));

        var records = array.GetArray();
        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, records[0]!.RecordType);
        // The first pair carries the class layout in full; the 1099 after it only refer back to
        // that layout by id.
        Assert.All(records.Skip(1).Take(1099), r => Assert.Equal(SerializationRecordType.ClassWithId, r!.RecordType));
        Assert.All(records.Skip(1100), Assert.Null);
        var decoded = records.Take(1100).Cast<ClassRecord>()
            .Select(r => (r.GetString("Key")!, SaveSystem.Crypt(r.GetString("Value")!)));
        Assert.Equal(pairs, decoded);
    }

    [Fact]
    public void The_reference_serializer_reads_the_writer_output()
    {
        var pairs = ReferenceSerializer.Pairs(20);
        var back = (DataState)ReferenceSerializer.Deserialize(Write(ReferenceSerializer.State(pairs)));
        Assert.Equal(pairs, back.items.Select(p => (p.Key, SaveSystem.Crypt(p.Value))));
    }

    private static byte[] Write(DataState state)
    {
        using var stream = new MemoryStream();
        NrbfSaveWriter.Write(state, stream);
        return stream.ToArray();
    }
}
