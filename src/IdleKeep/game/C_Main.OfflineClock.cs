using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    // Kept from the start: at quit the class-wide accessor already answers none.
    private TimeManager tTimeManager = null!;

    /// <summary>Asks the time server once; the start waits for the answer or the fallback.</summary>
    private void InitNetworkTime()
    {
        tTimeManager = TimeManager.Instance ?? throw new InvalidOperationException("the game started after quit");
        tTimeManager.InitNetworkTime();
    }

    /// <summary>Stamps the save. With network time the store reaches the file only at quit; on the device
    /// clock it is written at once.</summary>
    private void SaveTimeStamp()
    {
        tTimeManager.SaveDateTime(SaveLoad_GetTime.StampKey);
        if (tTimeManager.isNetworkTime) return;
        SaveSystem.SetString(SaveLoad_GetTime.StampKey, SaveStamp.Write(TimeManager.DeviceNow()));
        SaveSystem.SaveToDisk();
        Engine.Current.Log.Log("save local");
    }

    private void LoadOfflineTime() => SaveLoad_GetTime.Instance.GetWebTime_andLoadTime(tTimeManager);
}
