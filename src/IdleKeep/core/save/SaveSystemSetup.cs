using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>Scene component that opens the store when its object wakes and writes it when the application quits.</summary>
public sealed class SaveSystemSetup : Component
{
    public string fileName = "Profile.bin";

    /// <summary>Keeps this object across scene loads, so the quit-time save still happens after the start scene.</summary>
    public bool dontDestroyOnLoad;

    protected internal override void Awake()
    {
        SaveSystem.Initialize(fileName);
        if (dontDestroyOnLoad) GameObject.DontDestroyOnLoad();
    }

    protected internal override void OnApplicationQuit() => SaveSystem.SaveToDisk();
}
