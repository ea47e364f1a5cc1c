using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const string StartOverFailedNews = "无法重新开始：存档写入失败，当前进度已保留，详情见日志";

    /// <summary>The confirmation of 重新开始, over the settings panel.</summary>
    public GameObject image_StartOverAsk = null!;

    public void click_Settings_StartOver() => image_StartOverAsk.SetActive(true);

    public void click_StartOverAsk_No() => image_StartOverAsk.SetActive(false);

    /// <summary>The game so far is kept beside the save, the save becomes a new game with the privacy terms already
    /// accepted, and the game starts again on it. Nothing is lost on a failure: the game goes on as it was.</summary>
    public void click_StartOverAsk_Yes()
    {
        image_StartOverAsk.SetActive(false);
        SaveGame();
        bool started;
        string kept;
        try
        {
            started = SaveSystem.StartOver(Engine.Current.Clock.LocalNow, out kept, (YSZC.AgreeKey, "1"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Current.Log.Error($"[SaveGame] no start over: the game so far could not be kept ({e.Message}); the game goes on");
            started = false;
        }
        if (!started)
        {
            show_News(StartOverFailedNews);
            return;
        }
        Engine.Current.RestartAfterQuit = true;
        Engine.Current.Quit();
    }
}
