/*
 * Checks that loading never loses a damaged save: the bad bytes are moved to a file with .damaged-
 * in its name, an error is logged, and the store comes from the backup or starts empty. The tests
 * write bytes straight into a SaveDirectory, start a run that loads them, then inspect both
 * SaveSystem and the directory. SaveSystem is static, so each run must be disposed before the next
 * starts. The last test feeds broken bytes directly to NrbfSaveReader.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Core.Save;

public sealed class DamagedFileTests : IDisposable
{
    private readonly SaveDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Builds a new array on each call, so cases may overwrite the result freely.
    /// </summary>
    private static byte[] GoodFile(int pairs) => ReferenceSerializer.Serialize(ReferenceSerializer.State(ReferenceSerializer.Pairs(pairs)));

    /// <summary>
    /// Functions rather than arrays, so the bytes are built when a case runs. The valid header kept
    /// in one case is 17 bytes: a record type and four 32-bit integers. The last two cases show
    /// that a file holding zero pairs also counts as damaged.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> Damaged => new()
    {
        { "empty file", () => [] },
        { "truncated", () => GoodFile(50)[..^700] },
        { "random bytes", () => { var b = new byte[5000]; new Random(7).NextBytes(b); return b; } },
        { "random bytes after a valid header", () => { var b = GoodFile(3); new Random(7).NextBytes(b.AsSpan(17)); return b; } },
        { "another object graph", () => ReferenceSerializer.Serialize(new List<string> { "tGold", "100" }) },
        { "a list of pairs without the state", () => ReferenceSerializer.Serialize(ReferenceSerializer.State(("a", "1")).items) },
        { "bytes after the end", () => [.. GoodFile(3), 0] },
        { "more pairs claimed than the array holds", () => WithSize(GoodFile(3), 5) },
        { "fewer pairs claimed than the array holds", () => WithSize(GoodFile(3), 2) },
        { "the pair count set to 0", () => WithSize(GoodFile(3), 0) },
        { "a store with no pairs", () => ReferenceSerializer.Serialize(new DataState()) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void An_unreadable_file_is_set_aside_and_the_store_starts_empty(string why, Func<byte[]> damaged)
    {
        var bytes = damaged();
        File.WriteAllBytes(_dir.SaveFile, bytes);

        using var run = _dir.Start();

        Assert.True(SaveSystem.loaded, why);
        Assert.Equal(0, SaveSystem.data.Count);
        var aside = Assert.Single(Directory.GetFiles(_dir.Root, "Profile.bin.damaged-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains(run.Log.At(LogLevel.Error), m => m.Contains(aside));

        // The store must be usable straight away, and saving it must leave the copy set aside
        // untouched.
        SaveSystem.SetInt("gold", 3);
        SaveSystem.SaveToDisk();
        Assert.Equal(new[] { "gold = 3" }, SaveFileDump.Lines(_dir.SaveFile));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_damaged_file_falls_back_to_the_backup_and_restores_it()
    {
        using (_dir.Start())
        {
            SaveSystem.SetInt("gold", 1);
            SaveSystem.SaveToDisk();
            // The second save pushes the first into the backup, so the backup holds gold = 1 when
            // the main file is cut to 40 bytes.
            SaveSystem.SetInt("gold", 2);
            SaveSystem.SaveToDisk();
        }
        File.WriteAllBytes(_dir.SaveFile, File.ReadAllBytes(_dir.SaveFile)[..40]);

        using (var run = _dir.Start())
        {
            Assert.Equal(1, SaveSystem.GetInt("gold"));
            Assert.Contains(run.Log.At(LogLevel.Error), m => m.Contains("Profile.bin.damaged-"));
        }
        // The recovered value is in the main file again, not just in memory.
        Assert.Equal(new[] { "gold = 1" }, SaveFileDump.Lines(_dir.SaveFile));
    }

    [Fact]
    public void When_the_backup_is_damaged_too_both_are_set_aside()
    {
        File.WriteAllBytes(_dir.SaveFile, [1, 2, 3]);
        File.WriteAllBytes(SerializatorBinary.BackupPath(_dir.SaveFile), [4, 5, 6]);

        using var run = _dir.Start();

        Assert.Equal(0, SaveSystem.data.Count);
        Assert.Single(Directory.GetFiles(_dir.Root, "Profile.bin.damaged-*"));
        Assert.Single(Directory.GetFiles(_dir.Root, "Profile.bin.bak.damaged-*"));
        // One error for each file set aside.
        Assert.Equal(2, run.Log.At(LogLevel.Error).Count());
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_name()
    {
        // Both runs start their clocks at the same instant, so a name built from the time alone
        // would collide.
        var start = new DateTime(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc);
        for (var i = 0; i < 2; i++)
        {
            File.WriteAllBytes(_dir.SaveFile, [(byte)i]);
            using var run = new HeadlessHost(_dir.Root, start);
            SaveSystem.Initialize("Profile.bin");
        }
        Assert.Equal(2, Directory.GetFiles(_dir.Root, "Profile.bin.damaged-*").Length);
    }

    [Fact]
    public void A_file_made_by_the_reference_serializer_loads()
    {
        // 1100 pairs leave a long run of unused list slots in the file, and the changed pairs add
        // a flag stored as 1 and text outside ASCII.
        var pairs = ReferenceSerializer.Pairs(1100);
        pairs[0] = ("agreeYSZC", "1");
        pairs[1] = ("名字", "勇者 😀");
        File.WriteAllBytes(_dir.SaveFile, ReferenceSerializer.Serialize(ReferenceSerializer.State(pairs)));

        using var run = _dir.Start();

        Assert.True(SaveSystem.GetBool("agreeYSZC"));
        Assert.Equal("勇者 😀", SaveSystem.GetString("名字"));
        Assert.Equal(pairs.Select(p => $"{p.Item1} = {p.Item2}"), SaveFileDump.Lines(_dir.SaveFile));
        Assert.Contains(run.Log.At(LogLevel.Log), m => m == "[SaveGame] --> Loading the save file: " + _dir.SaveFile);
    }

    [Fact]
    public void Damage_anywhere_in_a_file_is_reported_only_as_unreadable()
    {
        var good = GoodFile(20);
        // The fixed seed makes a failure repeatable.
        var random = new Random(1);
        for (var i = 0; i < 5000; i++)
        {
            var bytes = (byte[])good.Clone();
            // Overwrites one to three bytes; a fourth of the files are also cut short, possibly to
            // nothing.
            for (var flips = random.Next(1, 4); flips > 0; flips--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            if (i % 4 == 0) bytes = bytes[..random.Next(bytes.Length)];
            // Reading may succeed, since a changed byte can leave the file well formed. What fails
            // the test is an exception of another type.
            try { NrbfSaveReader.Read(bytes); }
            catch (InvalidDataException) { }
        }
    }

    /// <summary>Rewrites the list's pair count, which follows the reference to the array (id 4).</summary>
    private static byte[] WithSize(byte[] file, int size)
    {
        // Byte 9 marks a reference and the next four hold id 4 in little-endian order, so the
        // count begins five bytes on. The array is edited in place.
        var at = file.AsSpan().IndexOf((byte[])[9, 4, 0, 0, 0]) + 5;
        BitConverter.TryWriteBytes(file.AsSpan(at), size);
        return file;
    }
}
