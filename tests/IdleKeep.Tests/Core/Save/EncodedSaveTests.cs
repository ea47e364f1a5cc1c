/*
 * Compares EncodedSave, which reuses its previous output, byte for byte with Whole, which encodes
 * the same store from nothing. A test encodes a store once to give the encoder something to reuse,
 * changes it through Set or a named edit, and encodes it again with the same EncodedSave. The
 * named edits serve both the single-edit theory and the long random run.
 */
namespace IdleKeep.Tests.Core.Save;

/// <summary>A save after the first copies the unchanged pairs' records from the one before; whatever changed, the file
/// must be the one a whole new encoding gives, references between shared strings and all (that encoding is held to the
/// reference serializer's bytes elsewhere).</summary>
public sealed class EncodedSaveTests
{
    /// <summary>
    /// Evaluated on each access, so the dictionary declared after it is already filled. Passing
    /// names instead of delegates gives each case a readable title.
    /// </summary>
    public static TheoryData<string> Edits => new(EditsByName.Keys);

    // Each edit acts on a store of 80 pairs in which every third value is the one empty string, held by 27 places.
    private static readonly Dictionary<string, Action<DataState>> EditsByName = new()
    {
        ["one value, same length"] = s => Set(s, 4, "值X"),
        ["one value, longer"] = s => Set(s, 4, new string('长', 200)),
        ["one value, shorter"] = s => Set(s, 4, "v"),
        ["the first pair"] = s => Set(s, 0, "第一"),
        ["the last pair"] = s => Set(s, s.Count - 1, "最后"),
        ["several pairs, lengths up and down"] = s => { Set(s, 1, "aaaaaaaa"); Set(s, 2, "b"); Set(s, 17, "c"); Set(s, 78, "dddddd"); },
        ["a value emptied, so it refers to the first empty one"] = s => Set(s, 5, ""),
        ["the first empty value filled, so the next empty one becomes the record"] = s => Set(s, 0, "满"),
        ["a value given another pair's instance"] = s => s.items[7].Value = s.items[8].Value,
        ["two values swapping instances"] = s => (s.items[7].Value, s.items[8].Value) = (s.items[8].Value, s.items[7].Value),
        ["a value given its own key's instance"] = s => s.items[7].Value = s.items[7].Key,
        ["a key replaced by an equal text made anew"] = s => s.items[7].Key = new string(s.items[7].Key.ToCharArray()),
        ["a pair put in another's place"] = s => s.items[7] = new SaveData("新", SaveSystem.Crypt("对")),
        ["a pair added"] = s => s.AddItem(new SaveData("added", SaveSystem.Crypt("加"))),
        ["pairs added past the capacity"] = s => { for (var i = 0; i < 60; i++) s.AddItem(new SaveData("more" + i, SaveSystem.Crypt("多" + i))); },
        ["nothing"] = _ => { },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_save_after_an_edit_is_the_whole_encoding(string edit)
    {
        var state = ReferenceSerializer.State(ReferenceSerializer.Pairs(80));
        var encoded = new EncodedSave();
        // Primes the encoder; without this first save the next one would have no earlier records
        // to copy.
        encoded.Encode(state);

        EditsByName[edit](state);
        Assert.Equal(Whole(state), encoded.Encode(state).ToArray());
        // The next save starts from the patched bytes.
        Set(state, 10, "再");
        // Catches an edit that gave the right bytes but left the encoder's own records of
        // positions or references out of date.
        Assert.Equal(Whole(state), encoded.Encode(state).ToArray());
    }

    [Fact]
    public void Many_saves_of_random_edits_each_give_the_whole_encoding()
    {
        // The fixed seed repeats the same edits on every run, so the save number in a failure can
        // be reproduced.
        var dice = new Random(23);
        // Named edits use fixed places up to 78, so the store needs at least 79 pairs; the edits
        // add pairs but never remove any.
        var state = ReferenceSerializer.State(ReferenceSerializer.Pairs(200));
        var encoded = new EncodedSave();
        var edits = EditsByName.Values.ToArray();
        for (var save = 0; save < 300; save++)
        {
            // Draws 0 to 3 edits, so some saves follow the previous one with nothing changed.
            for (var n = dice.Next(4); n > 0; n--)
            {
                var at = dice.Next(state.Count);
                // About one edit in eight is a named one; the others set a value that is empty one
                // time in five and otherwise 1 to 11 characters long.
                if (dice.Next(8) == 0) edits[dice.Next(edits.Length)](state);
                else Set(state, at, dice.Next(5) == 0 ? "" : new string('数', dice.Next(1, 12)));
            }
            Assert.True(Whole(state).AsSpan().SequenceEqual(encoded.Encode(state)), $"save {save} differs from the whole encoding");
        }
    }

    [Fact]
    public void Another_store_is_encoded_whole()
    {
        var encoded = new EncodedSave();
        encoded.Encode(ReferenceSerializer.State(ReferenceSerializer.Pairs(30)));
        // The same number of pairs but other objects, so an equal count alone must not make the
        // encoder reuse the first store's bytes.
        var other = ReferenceSerializer.State(ReferenceSerializer.Pairs(30));
        Set(other, 4, "别的");
        Assert.Equal(Whole(other), encoded.Encode(other).ToArray());
    }

    private static byte[] Whole(DataState state)
    {
        using var bytes = NrbfSaveWriter.Encode(state);
        // Copied out because the buffer is disposed on return.
        return bytes.Span.ToArray();
    }

    /// <summary>
    /// Replaces only the value and keeps the pair and its key, so the index must already exist.
    /// </summary>
    private static void Set(DataState state, int index, string value) => state.items[index].Value = SaveSystem.Crypt(value);
}
