namespace IdleKeep.Tests;

/// <summary>Test classes that touch what the whole process shares, so they run one at a time after the
/// others: the desktop program started under a display, a tmpfs mount and the console's writers.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "process-wide";
}
