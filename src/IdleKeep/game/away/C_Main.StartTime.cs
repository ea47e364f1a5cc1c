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
        var saved = SaveSystem.HasKey(SavedGameKey);
        // A new game has no saved screen to show first: with the reply in (as after reading the privacy policy) it starts now.
        if (!saved && TimeManager.StartAnswerDue(awaitedTime!))
        {
            TakeTheTime();
            return;
        }
        if (saved)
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
        if (Engine.Current.FrameCount == startFrame || !TimeManager.StartAnswerDue(awaitedTime!))
        {
            Timer.Wait(0, AwaitTheTime);
            return;
        }
        TakeTheTime();
    }

    private void TakeTheTime()
    {
        tTimeManager.TakeStartAnswer(awaitedTime!, wait: false);
        awaitedTime = null;
        GameObject.Destroy(startHold);
        startHold = null;
        ToStartWithTheTime();
    }
}
