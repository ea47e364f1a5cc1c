/*
 * Builds the start information that runs this same program again with the given arguments, and
 * leaves the starting to the caller.
 */
using System.Diagnostics;

namespace IdleKeep.Reliability;

/// <summary>This program started again as a child in one of its hidden modes.</summary>
internal static class SelfProcess
{
    public static ProcessStartInfo StartInfo(params string[] arguments)
    {
        var current = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(current) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Under the dotnet host the process path names the host itself, so exec and this
        // assembly's path must come first.
        if (Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            start.ArgumentList.Add("exec");
            start.ArgumentList.Add(typeof(SelfProcess).Assembly.Location);
        }
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return start;
    }
}
