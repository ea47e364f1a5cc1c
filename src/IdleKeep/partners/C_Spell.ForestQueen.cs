using IdleKeep.Platform;
using static IdleKeep.SkillTotal;
using static IdleKeep.SkillTrigger;

namespace IdleKeep;

// Partner 27: every period a burst of 10 to 15 cards, or offline the same number of direct gains.
public partial class C_Spell
{
    public void action_27_DoOne(int where, bool isLiXian)
    {
        var lv = LevelAt(where);
        var random = Engine.Current.Random;
        // The bound is drawn afresh before every pass: ten passes always, then each one more only if its draw allows.
        for (var i = 0; i < random.Range(10, 16); i++) ForestQueenPass(lv, isLiXian);
    }

    // Offline 70 % gold, 20 % attack, 10 % healing, at once. Online 65 % gold cards, counted when made;
    // 25 % attack and 10 % healing cards, counted when picked up.
    private void ForestQueenPass(int lv, bool isLiXian)
    {
        var roll = Roll();
        if (roll <= (isLiXian ? 69 : 64)) Give(27, Periodic, One, lv, isLiXian ? tMain.change_Gold : tMain.give_One_Card_Gold);
        else if (roll <= 89) ForestQueenReward(Two, lv, "攻击", tMain.change_Atk, isLiXian);
        else ForestQueenReward(Three, lv, "生命", tMain.heal_Hp_U, isLiXian);
    }

    private void ForestQueenReward(SkillTotal total, int lv, string title, Action<int> reward, bool isLiXian)
    {
        var amount = AmountOf(27, Periodic, total, lv);
        if (isLiXian) Pay(27, total, amount, reward);
        else tMain.give_One_Card_Special(title, "+" + N(amount), title + "+" + N(amount), () => Pay(27, total, amount, reward));
    }
}
