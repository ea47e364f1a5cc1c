using IdleKeep.Testing;

namespace IdleKeep.Tests;

/// <summary>A fact that fills a tiny disk: skipped, saying why, where no tmpfs can be mounted.</summary>
public sealed class TinyDiskFactAttribute : FactAttribute
{
    public TinyDiskFactAttribute()
    {
        if (TinyDisk.WhyUnavailable is { } why) Skip = why;
    }
}
