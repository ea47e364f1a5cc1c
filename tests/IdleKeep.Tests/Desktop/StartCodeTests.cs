using IdleKeep.Desktop.Memory;

namespace IdleKeep.Tests.Desktop;

/// <summary>Which mappings the start's code pages are let go from: only those the file gives back as they were.</summary>
public sealed class StartCodeTests
{
    [Theory]
    // Code and read-only shared data of a file, no page of their own: let go.
    [InlineData("7fe24ee00000-7fe25557c000 r-xp 00000000 fe:00 331793   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", "0 kB", true)]
    [InlineData("7fe24ee00000-7fe25557c000 r--s 015e7000 fe:00 5514419  /opt/idlekeep/IdleKeep.Desktop", "0 kB", true)]
    // Code the loader or a debugger wrote to: the file would give back other bytes.
    [InlineData("7fe24ee00000-7fe25557c000 r-xp 00000000 fe:00 331793   /usr/lib/libc.so.6", "4 kB", false)]
    // Writable, private read-only data (relocated before it was made read-only), anonymous, special or deleted.
    [InlineData("7fe24ee00000-7fe25557c000 rw-p 00000000 fe:00 331793   /usr/lib/libc.so.6", "0 kB", false)]
    [InlineData("7fe24ee00000-7fe25557c000 r--p 00000000 fe:00 331793   /usr/lib/libLLVM-15.so.1", "0 kB", false)]
    [InlineData("7fe24ee00000-7fe25557c000 r-xp 00000000 00:00 0", "0 kB", false)]
    [InlineData("7ffd1a5f0000-7ffd1a5f2000 r-xp 00000000 00:00 0                          [vdso]", "0 kB", false)]
    [InlineData("7fe24ee00000-7fe25557c000 r-xs 00000000 00:01 1234   /memfd:doublemapper (deleted)", "0 kB", false)]
    [InlineData("7fe24ee00000-7fe25557c000 r-xp 00000000 fe:00 1234   /opt/idlekeep/old.so (deleted)", "0 kB", false)]
    public void A_mapping_is_let_go_only_when_its_file_gives_every_page_back(string header, string anonymous, bool releasable)
    {
        string[] smaps = [header, "Size:              27120 kB", "Rss:               22960 kB", $"Anonymous:      {anonymous}", "VmFlags: rd ex mr mw me"];

        var found = StartCode.Releasable(smaps).ToList();

        Assert.Equal(releasable ? [(0x7fe24ee00000L, 0x7fe25557c000L - 0x7fe24ee00000L)] : [], found);
    }

    [Fact]
    public void Each_mapping_is_judged_by_its_own_fields()
    {
        string[] smaps =
        [
            "7f0000000000-7f0000002000 r-xp 00000000 fe:00 1   /usr/lib/a.so", "Rss:  8 kB", "Anonymous:  4 kB",
            "7f0000002000-7f0000003000 r-xp 00002000 fe:00 1   /usr/lib/a.so", "Rss:  4 kB", "Anonymous:  0 kB",
            "7f0000003000-7f0000004000 rw-p 00003000 fe:00 1   /usr/lib/a.so", "Rss:  4 kB", "Anonymous:  0 kB",
            "7f0000004000-7f0000008000 r--s 00000000 fe:00 2   /usr/share/face.ttf", "Anonymous:  0 kB",
        ];

        Assert.Equal([(0x7f0000002000L, 0x1000L), (0x7f0000004000L, 0x4000L)], StartCode.Releasable(smaps));
    }
}
