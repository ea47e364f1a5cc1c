namespace IdleKeep.Tests;

/// <summary>The checkout the tests were built from, for tests that read its project files.</summary>
internal static class RepositoryFiles
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(params string[] parts) => Path.Combine(new[] { Root }.Concat(parts).ToArray());

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "IdleKeep.sln"))) return folder.FullName;
        throw new InvalidOperationException("the checkout is not above the test's folder");
    }
}
