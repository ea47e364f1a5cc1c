using System.Text.RegularExpressions;

namespace IdleKeep.Tests.House;

/// <summary>The repository's C# sources as the room checks read them: each file's folder under its project, its
/// code with comments and string literals blanked, and the types each file declares.</summary>
internal static partial class SourceTree
{
    public static string ProjectFolder(string project) => RepositoryFiles.PathOf("src", project);

    /// <summary>Every source file of a project, with its room (the first folder below the project, "" at its top).</summary>
    public static IEnumerable<(string Path, string Room, string Code)> Files(string project)
    {
        var top = ProjectFolder(project);
        foreach (var path in Directory.EnumerateFiles(top, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(top, path).Replace('\\', '/');
            if (relative.StartsWith("bin/") || relative.StartsWith("obj/")) continue;
            var slash = relative.IndexOf('/');
            yield return (relative, slash < 0 ? "" : relative[..slash], CodeOnly(File.ReadAllText(path)));
        }
    }

    /// <summary>The names of the classes, structs, records, interfaces, enums and delegates a file declares at its top
    /// level (nested types are private to their class and may share a name with anything).</summary>
    public static IEnumerable<string> DeclaredTypes(string code) =>
        Declaration().Matches(code).Select(m => m.Groups["name"].Value);

    public static bool Mentions(string code, string typeName) =>
        Regex.IsMatch(code, $@"(?<![\w.]){Regex.Escape(typeName)}\b");

    // Comments and literals can name anything; only code crosses a room.
    private static string CodeOnly(string source) => Literal().Replace(Comment().Replace(source, " "), "\"\"");

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"@?\$*""(?:\\.|[^""\\\n])*""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"^(?:(?:public|internal|private|protected|static|sealed|abstract|partial|readonly|unsafe|file|ref|new)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+(?:ref\s+(?:readonly\s+)?)?[\w<>\[\],?.]+)\s+(?<name>[A-Za-z_]\w*)", RegexOptions.Multiline)]
    private static partial Regex Declaration();
}
