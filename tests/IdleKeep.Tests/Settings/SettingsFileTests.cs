/*
 * Writes Settings.json by hand or through ChangeSettings, starts the main scene on the folder and
 * checks which choices are in force and what became of the file. The file is read when the scene
 * starts, so a prepared one must be written before MainSceneHost is created. Two degrees of damage
 * are kept apart: a bad choice rejects the whole file, while a bad window place costs only the
 * place. RememberedWindow.In reads the place from the folder alone, without a running game.
 */
using System.Text;
using IdleKeep.Platform;

namespace IdleKeep.Tests.Settings;

/// <summary>Settings.json comes back as it was written; one the game cannot read is kept aside and the
/// defaults take its place, and the save is never touched.</summary>
public sealed class SettingsFileTests : IDisposable
{
    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    private string SettingsPath => Path.Join(_save.Root, "Settings.json");

    private static readonly GameSettings Chosen = new() { SoundOn = false, Volume = 0.3f, FullScreen = true, NumberFormat = NumberFormat.Full };

    [Fact]
    public void Choices_made_in_one_run_are_in_force_in_the_next()
    {
        byte[] save;
        // The block ends the first run before the second starts, so the choices can reach the next
        // run only through the file.
        using (var game = new MainSceneHost(_save.Root))
        {
            // Read after the start, so whatever the start writes to the save is not mistaken for
            // an effect of ChangeSettings.
            save = File.ReadAllBytes(_save.SaveFile);
            game.Main.ChangeSettings(Chosen);
            Assert.Equal(save, File.ReadAllBytes(_save.SaveFile));
        }

        using var next = new MainSceneHost(_save.Root);
        Assert.Equal(Chosen, next.Main.Settings);
        // The loaded choice must also be applied to the engine, not merely be present in Settings.
        Assert.True(next.Host.Engine.FullScreen);
    }

    /// <summary>
    /// The JSON rows each spoil one thing, such as a volume of 3 where 1 is the highest, or
    /// fullScreen left out. One bad value is enough to reject the file; the good values beside it
    /// are not kept.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged() => new()
    {
        { "empty", [] },
        { "garbage", [0x00, 0xFF, 0x13, 0x37, 0x80] },
        { "cut short", SettingsJson.Write(Chosen)[..20] },
        { "not an object", Encoding.UTF8.GetBytes("[true]") },
        { "another version", Encoding.UTF8.GetBytes("""{"version":2,"soundOn":false,"volume":0.3,"fullScreen":true,"numberFormat":"full"}""") },
        { "sound as a text", Encoding.UTF8.GetBytes("""{"version":1,"soundOn":"no","volume":0.3,"fullScreen":true,"numberFormat":"full"}""") },
        { "volume as a text", Encoding.UTF8.GetBytes("""{"version":1,"soundOn":false,"volume":"0.3","fullScreen":true,"numberFormat":"full"}""") },
        { "volume above 1", Encoding.UTF8.GetBytes("""{"version":1,"soundOn":false,"volume":3,"fullScreen":true,"numberFormat":"full"}""") },
        { "an unknown format", Encoding.UTF8.GetBytes("""{"version":1,"soundOn":false,"volume":0.3,"fullScreen":true,"numberFormat":"roman"}""") },
        { "a field missing", Encoding.UTF8.GetBytes("""{"version":1,"soundOn":false,"volume":0.3,"numberFormat":"full"}""") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_set_aside_and_the_defaults_written_on_the_next_change(string what, byte[] content)
    {
        File.WriteAllBytes(SettingsPath, content);

        using var game = new MainSceneHost(_save.Root);
        // Plain defaults, even where the damaged file held a readable soundOn of false.
        Assert.Equal(new GameSettings(), game.Main.Settings);
        // The damaged file is moved with its bytes unchanged, so the player's copy can still be
        // examined.
        var aside = Assert.Single(Directory.GetFiles(_save.Root, "Settings.json.damaged-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        var warning = Assert.Single(game.Host.Log.At(LogLevel.Warning), w => w.StartsWith("settings:", StringComparison.Ordinal));
        Assert.Contains("moved it to " + aside, warning);

        // The next change writes a complete file again, made of the defaults plus this one choice.
        game.Main.ChangeSettings(game.Main.Settings with { SoundOn = false });
        Assert.Equal(new GameSettings { SoundOn = false }, SettingsJson.Read(File.ReadAllBytes(SettingsPath)));
        Assert.True(File.Exists(_save.SaveFile), what);
    }

    [Fact]
    public void The_window_place_the_host_reports_is_kept_and_read_back_before_the_next_window_opens()
    {
        // The negative y is intended: a window may lie partly above the origin of the screen, and
        // such a place must survive.
        var place = new WindowPlace(120, -40, 900, 700);
        using (var game = new MainSceneHost(_save.Root))
        {
            game.Main.ChangeSettings(Chosen);
            game.Host.Engine.WindowPlace = place;
            // The engine only holds the reported place; the game picks it up and saves it while
            // running a frame.
            game.Host.RunFrames(1);
            Assert.Equal(Chosen with { Window = place }, game.Main.Settings);
        }

        // Asked with no game running, as it is needed before a window exists.
        Assert.Equal(place, RememberedWindow.In(_save.Root));
        using var next = new MainSceneHost(_save.Root);
        Assert.Equal(Chosen with { Window = place }, next.Main.Settings);
    }

    /// <summary>
    /// In turn: no width, a width given as text, a y far out of range, no y, a list instead of an
    /// object, and no window at all. The last is an ordinary file without a remembered place.
    /// </summary>
    [Theory]
    [InlineData(""","window":{"x":1,"y":2,"width":0,"height":600}""")]
    [InlineData(""","window":{"x":1,"y":2,"width":"800","height":600}""")]
    [InlineData(""","window":{"x":1,"y":99999999,"width":800,"height":600}""")]
    [InlineData(""","window":{"x":1,"width":800,"height":600}""")]
    [InlineData(""","window":[1,2,800,600]""")]
    [InlineData("")]
    public void A_file_without_a_sensible_window_place_keeps_its_other_choices_and_no_place(string window)
    {
        // The fragment brings its own leading comma, and the closing brace is added after it. The
        // space after "full" is needed because a raw string cannot end in a quote right before its
        // closing quotes; JSON ignores it.
        File.WriteAllText(SettingsPath, """{"version":1,"soundOn":false,"volume":0.3,"fullScreen":true,"numberFormat":"full" """ + window + "}");

        Assert.Null(RememberedWindow.In(_save.Root));
        using var game = new MainSceneHost(_save.Root);
        Assert.Equal(Chosen, game.Main.Settings);
        // Nothing was set aside, so the file still counts as readable in spite of its window
        // value.
        Assert.Empty(Directory.GetFiles(_save.Root, "Settings.json.damaged-*"));
    }

    [Fact]
    public void An_unreadable_file_gives_no_window_place_and_is_left_for_the_game_to_set_aside()
    {
        File.WriteAllBytes(SettingsPath, [0x00, 0xFF]);
        Assert.Null(RememberedWindow.In(_save.Root));
        // Looking up the place must not move the file, or the game's own start would find nothing
        // to set aside and warn about.
        Assert.True(File.Exists(SettingsPath));
    }
}
