using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests;

/// <summary>A data directory that outlives several runs of the game, as a real one outlives the process.</summary>
internal sealed class SaveDirectory : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("idlekeep-save-").FullName;

    public string SaveFile => Path.Join(Root, "Profile.bin");

    /// <summary>A fresh run on this directory with the store opened on "Profile.bin".</summary>
    public HeadlessHost Start()
    {
        var host = new HeadlessHost(Root);
        SaveSystem.Initialize("Profile.bin");
        return host;
    }

    /// <summary>Opens the store as it stands in this directory, sets these keys and writes it, as a hand
    /// edit between two runs would.</summary>
    public void WriteStore(params (string Key, string Value)[] pairs)
    {
        using var host = Start();
        foreach (var (key, value) in pairs) SaveSystem.SetString(key, value);
        SaveSystem.SaveToDisk();
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
