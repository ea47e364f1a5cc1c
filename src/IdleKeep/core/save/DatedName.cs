using System.Globalization;
using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>A name beside a file that says why and when it was kept: "Profile.bin.before-import-2026-12-24-120005",
/// with "-2", "-3" after it when that name is taken.</summary>
internal static class DatedName
{
    public static string Beside(string file, string why, DateTime localNow)
    {
        var stamp = Stamp(localNow);
        var path = $"{file}.{why}-{stamp}";
        for (var n = 2; RegularFile.KindOf(path) != FileKind.Missing; n++) path = $"{file}.{why}-{stamp}-{n}";
        return path;
    }

    /// <summary>The local time as the dated copies name it.</summary>
    public static string Stamp(DateTime localNow) => localNow.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
}
