namespace IdleKeep.Desktop.Host;

/// <summary>The command that starts this build of the game, for messages that tell the player what to run: the
/// published program by its path, or, for a build in a checkout of the source, the run from source.</summary>
internal static class LaunchCommand
{
    private const string Project = "src/IdleKeep.Desktop";

    public static string OfThisBuild() =>
        For(Environment.ProcessPath, AppContext.BaseDirectory, Environment.CurrentDirectory, File.Exists);

    /// <param name="processPath">The running executable: the program itself, or the dotnet host.</param>
    /// <param name="baseDirectory">The folder of the game's assembly.</param>
    public static string For(string? processPath, string baseDirectory, string currentDirectory, Func<string, bool> fileExists)
    {
        var viaDotnet = processPath == null || Path.GetFileNameWithoutExtension(processPath) == "dotnet";
        if (viaDotnet && Checkout(baseDirectory, fileExists) is { } root)
        {
            var relative = Path.GetRelativePath(currentDirectory, Path.Join(root, Project)).Replace('\\', '/');
            var project = relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) ? Path.Join(root, Project) : relative;
            return $"dotnet run --project {Quoted(project)}";
        }
        return viaDotnet ? $"dotnet {Quoted(Path.Join(baseDirectory, "IdleKeep.Desktop.dll"))}" : Quoted(processPath!);
    }

    // The checkout the build lies in: a folder above it that holds the desktop project.
    private static string? Checkout(string baseDirectory, Func<string, bool> fileExists)
    {
        for (var folder = Path.GetFullPath(baseDirectory); folder != null; folder = Path.GetDirectoryName(folder))
            if (fileExists(Path.Join(folder, Project, "IdleKeep.Desktop.csproj"))) return folder;
        return null;
    }

    private static string Quoted(string path) => path.Any(c => char.IsWhiteSpace(c) || c is '\'' or '"' or '$' or '&') ? $"'{path.Replace("'", "'\\''")}'" : path;
}
