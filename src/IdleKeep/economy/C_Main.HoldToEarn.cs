/*
 * Pays gold for as long as a press is held. Pressing sets is_AnZhuZhuanQian_ing and starts a chain
 * of timer steps, each booking the next; releasing only clears the flag, and the next step sees
 * that and ends the chain.
 */
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public Slider slider_AnZhuZhuanQian = null!;

    public void clickDown_AnZhuZhuanQian()
    {
        is_AnZhuZhuanQian_ing = true;
        AnZhuZhuanQian_Going();
    }

    public void clickUp_AnZhuZhuanQian() => is_AnZhuZhuanQian_ing = false;

    /// <summary>One step of the holding loop, 0.02 s away; a full bar pays the bank's amount in gold.</summary>
    public void AnZhuZhuanQian_Going() => Timer.Wait(0.02, () =>
    {
        // Progress is kept on release, so the next press carries on from there.
        if (!is_AnZhuZhuanQian_ing) return;
        tAnZhuZhuanQian_JinDu += 2;
        if (tAnZhuZhuanQian_JinDu >= 100)
        {
            tAnZhuZhuanQian_JinDu = 0;
            var amount = BankAmount(tBuilding_Lv[0]);
            change_Gold(amount);
            Sounds.Play(SoundCue.HoldGold);
            show_text_fly_Get("金币+" + tKX_Num(amount), AnZhuZhuanQian_Position, 0);
        }
        slider_AnZhuZhuanQian.Value = tAnZhuZhuanQian_JinDu;
        AnZhuZhuanQian_Going();
    });
}
