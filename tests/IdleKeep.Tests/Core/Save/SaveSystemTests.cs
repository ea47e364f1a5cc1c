/*
 * Pins down how SaveSystem turns typed values into text and back, how it treats names, and how it
 * scrambles text. The work is done on the store in memory, without saving to disk. The constructor
 * opens a fresh store for each test case, and most parsing rules sit in one table whose rows carry
 * a delegate to run and the value it must return. A last test checks that starting another host
 * closes the store.
 */
using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Core.Save;

public sealed class SaveSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The field initializer has already built the host by now. That order matters, because
    /// starting a host closes the store, so opening it first would be undone.
    /// </summary>
    public SaveSystemTests() => SaveSystem.Initialize("Profile.bin");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A default is returned when the key is missing or when a vector or colour has the wrong
    /// number of parts. Text that is present but does not parse as a number reads as 0, even if a
    /// default is given: "2147483648" is one above the largest int, so it gives 0 and not 7. Colour
    /// components are stored as fractions of 255, so 51 becomes 0.2. The delegates run inside the
    /// test, after the constructor has opened the store, not when the table is built.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Rules => new()
    {
        { "empty name stores nothing", () => { SaveSystem.SetInt("", 5); SaveSystem.SetString(null, "x"); return SaveSystem.data.Count; }, 0 },
        { "empty name reads 0", () => SaveSystem.GetInt(""), 0 },
        { "empty name reads the given default", () => SaveSystem.GetInt("", 7), 7 },
        { "empty name is never a key", () => SaveSystem.HasKey(""), false },
        { "missing key reads the default", () => SaveSystem.GetInt("none", 7), 7 },
        { "true read as int", () => { SaveSystem.SetBool("b", true); return SaveSystem.GetInt("b", 7); }, 1 },
        { "false read as int", () => { SaveSystem.SetBool("b", false); return SaveSystem.GetInt("b", 7); }, 0 },
        { "letter in an integer reads 0, not the default", () => { SaveSystem.SetString("n", "12a"); return SaveSystem.GetInt("n", 7); }, 0 },
        { "integer out of range reads 0", () => { SaveSystem.SetString("n", "2147483648"); return SaveSystem.GetInt("n", 7); }, 0 },
        { "integer with spaces and sign", () => { SaveSystem.SetString("n", " -42 "); return SaveSystem.GetInt("n"); }, -42 },
        { "negative integer text", () => { SaveSystem.SetInt("n", -5); return SaveSystem.GetString("n"); }, "-5" },
        { "the text true is false", () => { SaveSystem.SetString("t", "true"); return SaveSystem.GetBool("t"); }, false },
        { "stored text beats the bool default", () => { SaveSystem.SetString("t", ""); return SaveSystem.GetBool("t", true); }, false },
        { "only 1 is true", () => { SaveSystem.SetString("t", "1"); return SaveSystem.GetBool("t"); }, true },
        { "float text in general format", () => { SaveSystem.SetFloat("f", 0.1f); return SaveSystem.GetString("f"); }, "0.1" },
        { "unparsable float reads 0", () => { SaveSystem.SetString("f", "abc"); return SaveSystem.GetFloat("f", 2f); }, 0f },
        { "vector2 round trip", () => { SaveSystem.SetVector2("v", new Vector2(1.25f, -3f)); return SaveSystem.GetVector2("v"); }, new Vector2(1.25f, -3f) },
        { "vector2 text", () => { SaveSystem.SetVector2("v", new Vector2(1.25f, -3f)); return SaveSystem.GetString("v"); }, "1.25|-3" },
        { "vector2 with three parts reads the default", () => { SaveSystem.SetString("v", "1|2|3"); return SaveSystem.GetVector2("v", Vector2.One); }, Vector2.One },
        { "unparsable vector part reads 0", () => { SaveSystem.SetString("v", "1|x"); return SaveSystem.GetVector2("v", Vector2.One); }, new Vector2(1, 0) },
        { "vector3 round trip", () => { SaveSystem.SetVector3("v", new Vector3(1, 2.5f, -3)); return SaveSystem.GetVector3("v"); }, new Vector3(1, 2.5f, -3) },
        { "colour default has all four components 0", () => SaveSystem.GetColor("none"), new Color(0, 0, 0, 0) },
        { "colour with three parts reads the default", () => { SaveSystem.SetString("c", "1|1|1"); return SaveSystem.GetColor("c", Color.White); }, Color.White },
        { "colour text is four floats in 0..1", () => { SaveSystem.SetColor("c", new Color(255, 0, 51, 255)); return SaveSystem.GetString("c"); }, "1|0|0.2|1" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Typed_values_follow_the_parse_rules(string rule, Func<object> act, object expected)
    {
        // Equals on boxed values compares the type too: an int 0 does not equal 0f. The expected
        // value in a row must therefore have the exact type that the getter returns.
        Assert.True(expected.Equals(act()), rule);
    }

    [Fact]
    public void Every_colour_byte_comes_back()
    {
        // A byte is stored as a decimal fraction and must round back to the same byte, so all 256
        // values are tried. For b = 51 the colour is (51, 204, 25, 51).
        for (var b = 0; b < 256; b++)
        {
            var colour = new Color((byte)b, (byte)(255 - b), (byte)(b / 2), (byte)b);
            SaveSystem.SetColor("c", colour);
            Assert.Equal(colour, SaveSystem.GetColor("c"));
        }
    }

    [Fact]
    public void Writing_a_key_again_keeps_one_pair_in_its_first_position()
    {
        SaveSystem.SetInt("a", 1);
        SaveSystem.SetInt("b", 2);
        SaveSystem.SetInt("a", 3);

        // Setting "a" again changes its value to 3 but does not move it behind "b", so the order
        // in the file does not depend on later updates.
        Assert.Equal(new[] { "a", "b" }, SaveSystem.data.items.Select(p => p.Key));
        Assert.Equal(3, SaveSystem.GetInt("a"));
    }

    [Fact]
    public void Keys_are_compared_case_sensitively()
    {
        SaveSystem.SetInt("Gold", 1);
        // Names that differ in case are separate keys, so "gold" counts as missing and gives the
        // default 7.
        Assert.False(SaveSystem.HasKey("gold"));
        Assert.Equal(7, SaveSystem.GetInt("gold", 7));
    }

    [Fact]
    public void Scrambling_keeps_every_code_unit_in_its_surrogate_class()
    {
        // The counter is an int because a char would wrap from 65535 to 0 and the loop would not
        // end.
        for (var u = 0; u <= char.MaxValue; u++)
        {
            var scrambled = SaveSystem.Crypt(((char)u).ToString())[0];
            Assert.NotEqual((char)u, scrambled);
            // A lone surrogate has no valid UTF-8 form. If a plain character became a surrogate,
            // or the halves of a pair changed class, the scrambled text could not be encoded and
            // read back without loss.
            Assert.Equal(char.IsHighSurrogate((char)u), char.IsHighSurrogate(scrambled));
            Assert.Equal(char.IsLowSurrogate((char)u), char.IsLowSurrogate(scrambled));
            // Crypt is its own inverse: the same call that scrambles a character restores it, so
            // there is no separate decoding method to keep in step.
            Assert.Equal((char)u, SaveSystem.Crypt(scrambled.ToString())[0]);
        }
    }

    [Fact]
    public void Each_run_starts_with_a_closed_store()
    {
        SaveSystem.SetInt("a", 1);
        // The first host is still alive here, so it is the start of the new one that closes the
        // store, not the disposal of the old one.
        using var next = new HeadlessHost();

        Assert.False(SaveSystem.loaded);
        // A closed store throws even though no default was asked for, so forgetting to call
        // Initialize shows up instead of reading as 0.
        Assert.Throws<InvalidOperationException>(() => SaveSystem.GetInt("a"));
    }
}
