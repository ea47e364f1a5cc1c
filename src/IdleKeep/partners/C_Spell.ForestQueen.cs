using IdleKeep.Platform;

namespace IdleKeep;

// Partner 27: every 45 s a burst of 10 to 15 cards, or offline the same number of direct gains.
public partial class C_Spell
{
    public void action_27_DoOne(int where, bool isLiXian)
    {
        var lv = LevelAt(where);
        var gold = Amount(5L * lv + 10);
        var atk = Amount(lv + 2L);
        var hp = Amount(3L * lv + 7);
        var random = Engine.Current.Random;
        // The bound is drawn afresh before every pass: ten passes always, then each one more only if its draw allows.
        for (var i = 0; i < random.Range(10, 16); i++)
        {
            if (isLiXian) ForestQueenGain(gold, atk, hp);
            else ForestQueenCard(gold, atk, hp);
        }
    }

    // Offline: 70 % gold, 20 % attack, 10 % healing.
    private void ForestQueenGain(int gold, int atk, int hp)
    {
        var roll = Roll();
        if (roll <= 69)
        {
            tMain.change_Gold(gold);
            tMain.tHuoBan_Skill_Value_one_AddValue(27, gold);
        }
        else if (roll <= 89)
        {
            tMain.change_Atk(atk);
            tMain.tHuoBan_Skill_Value_two_AddValue(27, atk);
        }
        else
        {
            tMain.heal_Hp_U(hp);
            tMain.tHuoBan_Skill_Value_three_AddValue(27, hp);
        }
    }

    // Online: 65 % gold cards, counted when made; 25 % attack and 10 % healing cards, counted when picked up.
    private void ForestQueenCard(int gold, int atk, int hp)
    {
        var roll = Roll();
        if (roll <= 64)
        {
            tMain.give_One_Card_Gold(gold);
            tMain.tHuoBan_Skill_Value_one_AddValue(27, gold);
        }
        else if (roll <= 89)
        {
            tMain.give_One_Card_Special("攻击", "+" + N(atk), "攻击+" + N(atk), () =>
            {
                tMain.change_Atk(atk);
                tMain.tHuoBan_Skill_Value_two_AddValue(27, atk);
            });
        }
        else
        {
            tMain.give_One_Card_Special("生命", "+" + N(hp), "生命+" + N(hp), () =>
            {
                tMain.heal_Hp_U(hp);
                tMain.tHuoBan_Skill_Value_three_AddValue(27, hp);
            });
        }
    }
}
