using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>Asks whether to leave the game, so a stray Escape on the main screen never ends it.</summary>
    public GameObject image_QuitAsk = null!;

    public void click_Show_QuitAsk() => image_QuitAsk.SetActive(true);

    public void click_QuitAsk_No() => image_QuitAsk.SetActive(false);

    // The quit saves the game, as every way out does.
    public void click_QuitAsk_Yes()
    {
        Engine.Current.Log.Log("the player chose to quit; saving and quitting");
        Engine.Current.Quit();
    }
}
