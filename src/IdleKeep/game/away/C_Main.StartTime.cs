using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>The start's query to the time server while its reply is awaited. Meanwhile the screen shows the save
    /// as it was left and nothing else runs: the time away, the new game, the loops and the taps all wait, so the
    /// start computes what it always did, in the same order, only drawn sooner.</summary>
    public TimeQuery? awaitedTime { get; private set; }

    // The saved game's rows, loaded for the first frames; the rest of the load waits for the time.
    private bool savedGameShown;

    // Catches every tap on the main screen while the start waits, so no handler runs before the time away is paid.
    private GameObject? startHold;

    // The frame the start ran in: even a reply in already is taken a frame later, so the first picture is the save's
    // and the time away, with its summary, comes in the next.
    private long startFrame;

    private void HoldStartForTheTime()
    {
        if (SaveSystem.HasKey(SavedGameKey))
        {
            LoadSavedRows();
            savedGameShown = true;
            ShowStartDisplays();
        }
        startHold = new GameObject("StartHold", image_BG) { Size = image_BG.Size };
        startHold.AddComponent<Image>(i => i.Color = Color.Transparent);
        startFrame = Engine.Current.FrameCount;
        Timer.Wait(0, AwaitTheTime);
    }

    // Looked for at every frame: the reply is due within a frame of its arrival.
    private void AwaitTheTime()
    {
        var query = awaitedTime!;
        if (Engine.Current.FrameCount == startFrame || !TimeManager.StartAnswerDue(query))
        {
            Timer.Wait(0, AwaitTheTime);
            return;
        }
        tTimeManager.TakeStartAnswer(query, wait: false);
        awaitedTime = null;
        GameObject.Destroy(startHold);
        startHold = null;
        ToStartWithTheTime();
    }
}
