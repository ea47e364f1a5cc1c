using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>Written as true by every save; its presence means a saved game exists.</summary>
    public const string SavedGameKey = "tGameSaveData";

    public const string SavedNews = "游戏已保存！（每隔一段时间也会自动保存）";

    public Button btn_ToSave = null!;

    /// <summary>Writes the whole game into the store, key by key in the order of <see cref="SaveSchema"/>, stamps
    /// it and writes the store to the file at once, whatever the clock, so a game that is killed keeps its progress.</summary>
    public void SaveGame()
    {
        // Before the start knows the time the fields hold the save as it was loaded, less the timers the time away
        // restores, and no stamp can be told: writing then would lose both.
        if (awaitedTime != null)
        {
            Engine.Current.Log.Log("the start still waits for the time; the save is left as it was");
            return;
        }
        foreach (var entry in SaveSchema) entry.Write(this);
        SaveSystem.SaveToDisk();
        // Only a save that reached the disk is one.
        if (!tTimeManager.isNetworkTime && !SaveSystem.LastWriteFailed && !SaveSystem.StartedOver) Engine.Current.Log.Log("save local");
    }

    // Quitting saves the state of this moment, not that of the last autosave up to 30 s ago. SaveGame writes
    // the file, and the store skips a write with nothing new, so this is the one write of the quit.
    protected internal override void OnApplicationQuit()
    {
        if (tMan == null) return;
        SaveGame();
    }

    public void click_toSave()
    {
        if (ToSave_Refusal() is { } refusal)
        {
            show_News(refusal);
            return;
        }
        SaveGame();
        show_News(SavedNews);
        tToSaveCD = 20;
        TimeGo_Min_tToSaveCD();
    }

    /// <summary>The news a save by the button would be refused with now, or none: a save is 20 s from the last.</summary>
    public string? ToSave_Refusal() => tToSaveCD > 0 ? "手动保存过于频繁，请隔" + tToSaveCD + "秒后再试" : null;

    public void TimeGo_Min_tToSaveCD() => Timer.Wait(1, () =>
    {
        tToSaveCD--;
        if (tToSaveCD > 0) TimeGo_Min_tToSaveCD();
    });

    public void TimeGo_AutoSave() => Timer.Wait(30, () =>
    {
        SaveGame();
        TimeGo_AutoSave();
    });

    public void waitShowSaveBtn() => Timer.Wait(10, () => btn_ToSave.GameObject.SetActive(true));
}
