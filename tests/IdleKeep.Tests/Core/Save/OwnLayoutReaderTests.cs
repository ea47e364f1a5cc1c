/*
 * Holds the quick reader of the writer's own layout to the answers of the general decoder. Sound
 * saves must be taken by OwnLayoutReader itself and give the same pairs. Damaged ones go through
 * NrbfSaveReader.Read, which must agree with ReadThroughDecoder on the pairs or on the refusal.
 * Outcome turns either result into a string so that the two can be compared.
 */
namespace IdleKeep.Tests.Core.Save;

public sealed class OwnLayoutReaderTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(300)]
    [InlineData(1100)]
    public void The_writer_output_is_read_without_the_decoder_into_the_same_pairs(int count)
    {
        var pairs = ReferenceSerializer.Pairs(count);
        // Needs at least one pair, so the counts start at 1. The long text makes a value of over
        // 200 characters, with characters outside the basic plane before it.
        pairs[0] = ("名字", "勇者 😀" + new string('长', 200));
        var bytes = Write(ReferenceSerializer.State(pairs));

        Assert.True(OwnLayoutReader.TryRead(bytes, out var state));
        // Compares the values still scrambled, as stored; the next check unscrambles them and
        // compares with the input.
        Assert.Equal(Pairs(NrbfSaveReader.ReadThroughDecoder(bytes)), Pairs(state));
        Assert.Equal(pairs, state.items.Select(p => (p.Key, SaveSystem.Crypt(p.Value))));
    }

    // Every cut and every changed byte of a small save: the quick read and the decoder agree on the pairs, or both refuse it.
    [Fact]
    public void A_damaged_save_reads_as_the_decoder_reads_it()
    {
        var state = ReferenceSerializer.State(("tGold", "120"), ("empty", ""), ("名字", "勇者😀"), ("again", ""), ("tLv", "7"));
        var good = Write(state);
        var cases = Enumerable.Range(0, good.Length).Select(n => good[..n]);
        // Five changes to each byte, with the cuts and the one added byte, make 6 × length + 1
        // cases. Each change works on a clone, since the cuts are taken from the good bytes only
        // when the loop below runs.
        foreach (var at in Enumerable.Range(0, good.Length))
            foreach (var change in new Func<byte, byte>[] { b => (byte)(b ^ 1), b => (byte)(b ^ 0x80), _ => 0, _ => 0xFF, b => (byte)(b + 5) })
            {
                var bytes = (byte[])good.Clone();
                bytes[at] = change(bytes[at]);
                cases = cases.Append(bytes);
            }
        cases = cases.Append([.. good, 0]);

        foreach (var bytes in cases)
            Assert.Equal(Outcome(() => NrbfSaveReader.ReadThroughDecoder(bytes)), Outcome(() => NrbfSaveReader.Read(bytes)));
    }

    private static string Outcome(Func<DataState> read)
    {
        // Only InvalidDataException counts as a refusal. Any other exception passes through and
        // fails the test, so a reader may not leak, say, an index error on a cut file.
        try
        {
            return string.Join("\n", Pairs(read()));
        }
        catch (InvalidDataException)
        {
            return "refused";
        }
    }

    private static IEnumerable<string> Pairs(DataState state) => state.items.Select(p => p.Key + "=" + p.Value);

    private static byte[] Write(DataState state)
    {
        using var stream = new MemoryStream();
        NrbfSaveWriter.Write(state, stream);
        return stream.ToArray();
    }
}
