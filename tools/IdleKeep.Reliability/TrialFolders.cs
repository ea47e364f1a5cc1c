using System.Threading;

namespace IdleKeep.Reliability;

/// <summary>Folders for one run of the trials, under one root that is removed at the end.</summary>
internal static class TrialFolders
{
    private static readonly Lazy<string> Root = new(() => Directory.CreateTempSubdirectory("idlekeep-reliability-").FullName);

    private static int _next;

    public static string NewDirectory(string what) =>
        Directory.CreateDirectory(Path.Join(Root.Value, $"{what}-{Interlocked.Increment(ref _next)}")).FullName;

    public static void Clean()
    {
        if (!Root.IsValueCreated) return;
        try { Directory.Delete(Root.Value, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"could not remove {Root.Value}: {e.Message}");
        }
    }

    /// <summary>Empties a folder for the next case, keeping the folder itself.</summary>
    public static void Empty(string directory)
    {
        foreach (var f in Directory.GetFiles(directory)) File.Delete(f);
        foreach (var d in Directory.GetDirectories(directory)) Directory.Delete(d, recursive: true);
    }
}
