namespace IdleKeep.Platform.CommandLine;

/// <summary>Reads one option off a command line, as "--name value" or "--name=value", for every program of the game.</summary>
public static class CommandLineOption
{
    /// <summary>Reads the argument at <paramref name="index"/> into its name and value, moving past a value
    /// given as the next argument. An option outside <paramref name="withValue"/> takes the next argument
    /// never; its value is only what followed an equals sign (the caller refuses it).</summary>
    /// <returns>The mistake's text when an option that wants a value has none, else null.</returns>
    public static string? Read(IReadOnlyList<string> args, ref int index, ICollection<string> withValue, out string name, out string? value)
    {
        var argument = args[index];
        var equals = argument.StartsWith("--", StringComparison.Ordinal) ? argument.IndexOf('=', StringComparison.Ordinal) : -1;
        name = equals < 0 ? argument : argument[..equals];
        value = equals < 0 ? null : argument[(equals + 1)..];
        if (!withValue.Contains(name)) return null;
        if (value == null)
        {
            // A value never starts with "--": that is the next option, and this one was left without.
            if (index + 1 >= args.Count || args[index + 1].StartsWith("--", StringComparison.Ordinal)) return $"{name} needs a value";
            value = args[++index];
        }
        return value.Length == 0 ? $"{name} needs a value" : null;
    }
}
