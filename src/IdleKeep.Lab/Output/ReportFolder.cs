namespace IdleKeep.Lab;

/// <summary>Makes sure the report can be written before the runs start: the folder is created and a file
/// written into it and removed.</summary>
internal static class ReportFolder
{
    private const string Probe = ".idlekeep-lab-write-check";

    /// <summary>Why the folder cannot take the report, or null when it can.</summary>
    public static string? Refusal(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            var probe = Path.Combine(directory, Probe);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
