using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public Slider slider_AnZhuZhuanQian = null!;

    // The chain of steps now running: a press starts a new one and the one before ends at its next step, so a release
    // and a press within one step do not leave two chains filling the bar twice as fast.
    private int _holdChain;

    public void clickDown_AnZhuZhuanQian()
    {
        is_AnZhuZhuanQian_ing = true;
        _holdChain++;
        AnZhuZhuanQian_Going();
    }

    public void clickUp_AnZhuZhuanQian() => is_AnZhuZhuanQian_ing = false;

    /// <summary>One step of the holding loop, 0.02 s away; a full bar pays the bank's amount in gold.</summary>
    public void AnZhuZhuanQian_Going() => HoldStep(_holdChain);

    private void HoldStep(int chain) => Timer.Wait(0.02, () =>
    {
        if (!is_AnZhuZhuanQian_ing || chain != _holdChain) return;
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
        HoldStep(chain);
    });
}
