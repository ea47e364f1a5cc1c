using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const string DroppedNotASaveNews = "这个文件不是本游戏可读取的存档，当前存档没有改动";
    public const string DroppedFailedNews = "无法载入这个存档，当前存档没有改动，详情见日志";

    public GameObject image_DroppedSave = null!;
    public Label text_DroppedSave_File = null!;
    public Label text_DroppedSave_Info = null!;

    // The file the panel asks about, checked when it was dropped.
    private SaveImport.Checked? tDroppedSave;

    private void StartDroppedSaves() => Engine.Current.FileDropped += OnFileDropped;

    protected internal override void OnDestroy() => Engine.Current.FileDropped -= OnFileDropped;

    /// <summary>A file dropped on the window: checked as a load checks it, then shown for the player to confirm;
    /// anything else gets one line and changes nothing.</summary>
    private void OnFileDropped(string path)
    {
        var log = Engine.Current.Log;
        try
        {
            tDroppedSave = SaveImport.Check(path);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"save import: the dropped file {path} is not a readable save of this game ({e.Message}); nothing was changed");
            tDroppedSave = null;
            image_DroppedSave.SetActive(false);
            show_News(DroppedNotASaveNews);
            return;
        }
        // Zones differ from UTC by whole minutes; the two readings come a moment apart.
        var localOffset = TimeSpan.FromMinutes(Math.Round((Engine.Current.Clock.LocalNow - TimeManager.DeviceNow()).TotalMinutes));
        text_DroppedSave_File.Text = Path.GetFileName(path);
        text_DroppedSave_Info.Text = SavePreview.Of(tDroppedSave.State, localOffset).Text();
        image_DroppedSave.SetActive(true);
        log.Log($"save import: {path} is a save of this game; asking before it replaces the current one");
    }

    /// <summary>载入: the current game is saved and kept aside, the dropped one takes its place and the game goes on
    /// from it, as a start on it would (time away included).</summary>
    public void click_DroppedSave_Yes()
    {
        if (tDroppedSave is not { } save) return;
        var engine = Engine.Current;
        tDroppedSave = null;
        image_DroppedSave.SetActive(false);
        SaveGame();
        try
        {
            SaveImport.PutInPlace(save, engine.DataDirectory, engine.Clock.LocalNow, engine.Log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"save import: could not put {save.File} in place of {SaveSystem.GetPath()} ({e.Message}); the current save is kept");
            show_News(DroppedFailedNews);
            return;
        }
        SaveSystem.TakeOver(save.State);
        engine.Scenes.LoadScene(SceneNames.Main);
    }

    public void click_DroppedSave_No()
    {
        tDroppedSave = null;
        image_DroppedSave.SetActive(false);
    }
}
