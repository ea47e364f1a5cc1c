namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>A news popup of the offline step, <paramref name="delay"/> seconds on. While the step reports into
    /// a tally the popup waits there: the welcome-back panel says it all, and only a time away that earned
    /// nothing, with no panel, shows its popups.</summary>
    private void AwayNews(string text, double delay = 0)
    {
        if (offlineTally != null) offlineTally.Hold(text, delay);
        else ShowNewsAfter(text, delay);
    }

    private void ShowNewsAfter(string text, double delay)
    {
        if (delay > 0) Timer.Wait(delay, () => show_News(text));
        else show_News(text);
    }
}
