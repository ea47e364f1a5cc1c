using IdleKeep.Platform;

namespace IdleKeep.Tests.Settings;

/// <summary>The host's file manager, as a list of the folders it was asked to show.</summary>
internal sealed class FakeFolderOpener : IFolderOpener
{
    public List<string> Opened { get; } = [];

    public bool Works { get; init; } = true;

    public bool Open(string folder)
    {
        Opened.Add(folder);
        return Works;
    }
}
