/*
 * Checks that SaveFileDump reads a save file on its own, with no host started, and that its
 * failures can be told apart.
 */
namespace IdleKeep.Tests.Core.Save;

public sealed class SaveFileDumpTests : IDisposable
{
    private readonly SaveDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void It_lists_every_pair_unscrambled_in_file_order_without_an_engine()
    {
        SerializatorBinary.SaveBinary(ReferenceSerializer.State(("tGold", "120"), ("名字", "勇者"), ("empty", "")), _dir.SaveFile);

        // An empty value still gets its line, ending in the space after the equals sign.
        Assert.Equal(new[] { "tGold = 120", "名字 = 勇者", "empty = " }, SaveFileDump.Lines(_dir.SaveFile));
    }

    [Fact]
    public void An_unreadable_file_fails_clearly()
    {
        File.WriteAllText(_dir.SaveFile, "not a save");

        var e = Assert.Throws<InvalidDataException>(() => SaveFileDump.Lines(_dir.SaveFile));
        Assert.StartsWith("not a save file", e.Message);
        // A missing file keeps its own exception type and is not reported as damaged.
        Assert.Throws<FileNotFoundException>(() => SaveFileDump.Lines(Path.Join(_dir.Root, "none.bin")));
    }
}
