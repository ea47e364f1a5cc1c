using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>Scene component that opens the store when its object wakes and writes it when the application
/// quits, after the scene's own objects have quit (and put their last changes into the store).</summary>
public sealed class SaveSystemSetup : Component
{
    public string fileName = "Profile.bin";

    /// <summary>Keys of which every save of the game holds at least one; a file with none of them is set aside.
    /// None given, any file that holds a pair is taken.</summary>
    public string[] savedGameKeys = [];

    /// <summary>Keeps this object across scene loads, so the quit-time save still happens after the start scene.</summary>
    public bool dontDestroyOnLoad;

    protected internal override void Awake()
    {
        SaveSystem.Initialize(fileName, savedGameKeys);
        if (dontDestroyOnLoad) GameObject.DontDestroyOnLoad();
    }

    protected internal override void OnApplicationQuit() => SaveSystem.SaveToDisk();
}
