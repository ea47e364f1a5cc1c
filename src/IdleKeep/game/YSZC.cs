using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>The start scene's consent gate: with consent stored it moves on to the main scene at once,
/// else its panel waits for the player to accept or refuse.</summary>
public sealed class YSZC : Component
{
    /// <summary>Stored once the player has accepted the privacy policy; only its presence counts.</summary>
    public const string AgreeKey = "agreeYSZC";

    public GameObject image_YinSiZhengCe = null!;

    protected internal override void Start()
    {
        if (SaveSystem.HasKey(AgreeKey)) Engine.Current.Scenes.LoadScene(SceneNames.Main);
    }

    // The key stays in memory until the next file write; the quit-time save carries it at the latest.
    public void click_YinSiZhengCe_Yes()
    {
        SaveSystem.SetBool(AgreeKey, true);
        Engine.Current.Log.Log("privacy policy accepted; loading the main scene");
        Engine.Current.Scenes.LoadScene(SceneNames.Main);
    }

    public void click_YSZC_NoAgree()
    {
        Engine.Current.Log.Log("privacy policy refused; quitting");
        Engine.Current.Quit();
    }
}
