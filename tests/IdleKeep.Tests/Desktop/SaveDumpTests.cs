/*
 * Runs SaveDump.Print in process on a file in a SaveDirectory and checks its exit code and what it
 * writes to each console stream. Run redirects the console writers, which belong to the whole
 * process, so these tests share the ProcessWide collection, whose tests xUnit does not run beside
 * each other.
 */
using IdleKeep.Desktop.Host;

namespace IdleKeep.Tests.Desktop;

[Collection(ProcessWide.Name)]
public sealed class SaveDumpTests : IDisposable
{
    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    private static (int Code, string Out, string Err) Run(string path)
    {
        var (oldOut, oldErr) = (Console.Out, Console.Error);
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        Console.SetOut(stdout);
        Console.SetError(stderr);
        // Tuple elements are evaluated left to right, so Print has finished before either writer
        // is read.
        try { return (SaveDump.Print(path), stdout.ToString(), stderr.ToString()); }
        finally { Console.SetOut(oldOut); Console.SetError(oldErr); }
    }

    [Fact]
    public void Prints_every_pair_in_clear_in_file_order()
    {
        Assert.Equal("x.bin", HostOptions.Parse(new[] { "--dump-save", "x.bin" }).Options!.DumpSavePath);
        _save.WriteStore(("name", "小勇者"), ("Gold", "1234"));
        var (code, output, _) = Run(_save.SaveFile);
        Assert.Equal(0, code);
        Assert.Equal(new[] { "name = 小勇者", "Gold = 1234" }, output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData(null)]
    public void Unreadable_or_missing_file_is_one_line_and_exit_code_1(string? contents)
    {
        var path = _save.SaveFile;
        // The null case writes nothing, which leaves the path without contents to read.
        if (contents != null) File.WriteAllText(path, contents);
        var (code, output, error) = Run(path);
        Assert.Equal(1, code);
        Assert.Equal("", output);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
