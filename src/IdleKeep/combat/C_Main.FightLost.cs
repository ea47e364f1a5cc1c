using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>The panel a lost fight opens: what was lacking, with the numbers, and the way to the shop.</summary>
    public GameObject image_FightLost = null!;
    public Label text_FightLost_Damage = null!, text_FightLost_Hp = null!, text_FightLost_Lack = null!;

    // The hero's hits landed in the running fight, and the hit points it began with.
    private int heroHits, heroHpAtStart;

    /// <summary>What the last lost fight came down to; none before one was lost.</summary>
    public LostFight? LastLostFight { get; private set; }

    private void CountFightFromStart()
    {
        heroHits = 0;
        heroHpAtStart = Hp;
    }

    private void CountHeroHit()
    {
        if (isFighting) heroHits = CappedSum(heroHits, 1, int.MaxValue);
    }

    private void ShowFightLost()
    {
        var lost = LastLostFight = new LostFight(Hp_Max_E, Atk, heroHits, heroHpAtStart, Atk_E);
        text_FightLost_Damage.Text = lost.DamageLine;
        text_FightLost_Hp.Text = lost.HpLine;
        text_FightLost_Lack.Text = lost.LackLine + "\n" + LostFight.Advice;
        image_FightLost.SetActive(true);
    }

    public void click_closeFightLost() => image_FightLost.SetActive(false);

    public void click_FightLost_ToShop()
    {
        image_FightLost.SetActive(false);
        click_Shop();
    }
}
