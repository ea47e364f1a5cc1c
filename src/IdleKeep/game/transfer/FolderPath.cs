using System.Text;
using IdleKeep.Platform.Text;

namespace IdleKeep;

/// <summary>A path laid out over lines for a label: each line ends after a folder separator, so no name is cut
/// in two. A name wider than a line alone keeps a line of its own.</summary>
public static class FolderPath
{
    public static string Wrapped(string path, float width, float fontSize, IGlyphMeasurer glyphs)
    {
        var lines = new StringBuilder();
        var line = "";
        foreach (var part in Parts(path))
        {
            if (line.Length > 0 && glyphs.MeasureWidth(line + part, fontSize) > width)
            {
                lines.Append(line).Append('\n');
                line = "";
            }
            line += part;
        }
        return lines.Append(line).ToString();
    }

    // Each folder with the separator after it, then the file's name.
    private static IEnumerable<string> Parts(string path)
    {
        var start = 0;
        for (var i = 0; i < path.Length; i++)
        {
            if (path[i] is not ('/' or '\\')) continue;
            yield return path[start..(i + 1)];
            start = i + 1;
        }
        if (start < path.Length) yield return path[start..];
    }
}
