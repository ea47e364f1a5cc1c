using System.Reflection;

namespace IdleKeep.Platform.CommandLine;

/// <summary>The version every program of the game was built as (the Version in Directory.Build.props).</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
