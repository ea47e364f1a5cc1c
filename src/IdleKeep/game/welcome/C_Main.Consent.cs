using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public GameObject image_YinSiZhengCe = null!;
    public Button btn_YinSiZhengCe_JinRu = null!;
    public Toggle toggle_YSZC = null!;

    /// <summary>True once <see cref="Game_ToStart"/> has run: the companions exist and every loop is going.</summary>
    public bool IsGameStarted => tMan != null;

    // The start scene normally asks first; this guard catches a main scene reached without consent.
    private void firstShow_YSZC()
    {
        if (SaveSystem.HasKey(YSZC.AgreeKey))
        {
            Game_ToStart();
            return;
        }
        Engine.Current.Log.Log("no privacy consent stored; showing the policy before the game starts");
        Toggle_YinSiZhengCe_OnClick();
        image_YinSiZhengCe.SetActive(true);
    }

    // Opened again to re-read, the tick shows the consent already given, so the panel can be left by entering.
    public void click_YinSiZhengCe()
    {
        toggle_YSZC.IsOn = SaveSystem.HasKey(YSZC.AgreeKey);
        Toggle_YinSiZhengCe_OnClick();
        image_YinSiZhengCe.SetActive(true);
    }

    public void Toggle_YinSiZhengCe_OnClick() => btn_YinSiZhengCe_JinRu.GameObject.SetActive(toggle_YSZC.IsOn);

    // Re-read after the start, accepting only closes the panel: a second start would run every loop twice.
    public void click_closeShow_YinSiZhengCe()
    {
        SaveSystem.SetBool(YSZC.AgreeKey, true);
        image_YinSiZhengCe.SetActive(false);
        if (!IsGameStarted) Game_ToStart();
    }

    public void click_YSZC_NoAgree()
    {
        Engine.Current.Log.Log("privacy policy refused; quitting");
        Engine.Current.Quit();
    }
}
