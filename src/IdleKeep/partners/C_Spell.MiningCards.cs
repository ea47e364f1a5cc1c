using static IdleKeep.SkillTotal;

namespace IdleKeep;

// Once per mining cycle each of these partners has a 20 % chance to make a card; its total counts the
// card when made, even when the card limit turns it away or nobody picks it up.
public partial class C_Spell
{
    private void action_3(int tLv) => MiningCard(3, tLv, "攻击", atk => "攻击+" + Num(atk), tMain.change_Atk);

    private void action_4(int tLv) => MiningCard(4, tLv, "生命上限", hpMax => "生命上限+" + Num(hpMax), tMain.change_Hp_Max);

    private void action_6(int tLv) => MiningCard(6, tLv, "攻击上限", atkMax => "攻击上限+" + Num(atkMax), tMain.change_Atk_Max);

    private void action_7(int tLv) => MiningCard(7, tLv, "治疗生命", heal => "治疗了" + Num(heal) + "点生命", tMain.heal_Hp_U);

    private void action_8(int tLv) => MiningCard(8, tLv, "金币上限", goldMax => "金币上限+" + Num(goldMax), tMain.change_Gold_Max);

    private void MiningCard(int tID, int tLv, string title, Func<int, string> flyNews, Action<int> reward)
    {
        if (Roll() > 19) return;
        Give(tID, SkillTrigger.Mining, One, tLv, amount =>
            tMain.give_One_Card_Special(title, "+" + Num(amount), flyNews(amount), () => reward(amount)));
    }
}
