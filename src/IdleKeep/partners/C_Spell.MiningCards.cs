namespace IdleKeep;

// Once per mining cycle each of these partners has a 20 % chance to make a card; its total counts the
// card when made, even when the card limit turns it away or nobody picks it up.
public partial class C_Spell
{
    private void action_3(int tLv)
    {
        var atk = Amount(tLv);
        MiningCard(3, atk, "攻击", "攻击+" + N(atk), () => tMain.change_Atk(atk));
    }

    private void action_4(int tLv)
    {
        var hpMax = Amount(tLv + 2L);
        MiningCard(4, hpMax, "生命上限", "生命上限+" + N(hpMax), () => tMain.change_Hp_Max(hpMax));
    }

    private void action_6(int tLv)
    {
        var atkMax = Amount(tLv);
        MiningCard(6, atkMax, "攻击上限", "攻击上限+" + N(atkMax), () => tMain.change_Atk_Max(atkMax));
    }

    private void action_7(int tLv)
    {
        var heal = Amount(10L * tLv + 20);
        MiningCard(7, heal, "治疗生命", "治疗了" + N(heal) + "点生命", () => tMain.heal_Hp_U(heal));
    }

    private void action_8(int tLv)
    {
        var goldMax = Amount(tLv + 2L);
        MiningCard(8, goldMax, "金币上限", "金币上限+" + N(goldMax), () => tMain.change_Gold_Max(goldMax));
    }

    private void MiningCard(int tID, int amount, string title, string flyNews, CardAction reward)
    {
        if (Roll() > 19) return;
        tMain.give_One_Card_Special(title, "+" + N(amount), flyNews, reward);
        tMain.tHuoBan_Skill_Value_one_AddValue(tID, amount);
    }
}
