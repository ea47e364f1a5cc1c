using static IdleKeep.SkillTotal;
using static IdleKeep.SkillTrigger;

namespace IdleKeep;

// Partner 27: every period a burst of 10 to 15 cards, or offline the same number of direct gains.
public partial class C_Spell
{
    public void action_27_DoOne(int where, int times, bool isLiXian)
    {
        var lv = LevelAt(where);
        if (isLiXian) ForestQueenAway(lv, times);
        else for (var i = 0; i < times; i++) ForestQueenBurst(() => ForestQueenCardPass(lv));
    }

    private void ForestQueenBurst(Action pass)
    {
        for (var i = 0; ForestQueenGoesOn(i); i++) pass();
    }

    /// <summary>The bound is drawn afresh before every pass: ten passes always, then each one more only if its draw allows.</summary>
    private bool ForestQueenGoesOn(int passesMade) => passesMade < Dice.Range(10, 16);

    /// <summary>Offline 70 % gold, 20 % attack, 10 % healing; online 65 % gold cards, 25 % attack and 10 % healing cards.</summary>
    private static SkillTotal ForestQueenGain(int roll, bool isLiXian) => roll <= (isLiXian ? 69 : 64) ? One : roll <= 89 ? Two : Three;

    private static int ForestQueenKind(SkillTotal gain) => gain switch
    {
        One => C_Main.Kind_Gold,
        Two => C_Main.Kind_Atk,
        _ => C_Main.Kind_Heal,
    };

    /// <summary>Offline a pass pays at once, as it is drawn, where a partner's answer may bear on the next; the
    /// passes whose gains add up, and the totals, are paid by their counts at the end. No pass is a delegate here:
    /// a burst is a dozen passes and twelve hours away are nearly a thousand bursts.</summary>
    private void ForestQueenAway(int lv, int times)
    {
        SkillTotal[] gains = [One, Two, Three];
        // Loops, not queries: a query over the totals would be compiled at run time, on the start's one catch-up.
        var (amounts, addUp) = (new int[gains.Length], new bool[gains.Length]);
        for (var g = 0; g < gains.Length; g++) amounts[g] = AmountOf(27, Periodic, gains[g], lv);
        for (var g = 0; g < gains.Length; g++) addUp[g] = ForestQueenGainsAddUp(ForestQueenKind(gains[g]));
        var passes = new int[gains.Length];
        var answers = new ForestQueenAnswers { Attack = PaladinCopies(amounts[1]) };
        for (var burst = 0; burst < times; burst++) ForestQueenBurstAway(amounts, addUp, passes, ref answers);
        for (var g = 0; g < gains.Length; g++)
        {
            if (addUp[g] && passes[g] > 0)
            {
                if (gains[g] == One) PayGoldGains(amounts[g], passes[g], answers.Alchemist);
                else if (gains[g] == Two && PaladinHearsAttack) PayPaladinAnswers(answers.Attack, passes[g], answers.Paladin);
                else tMain.Store(ForestQueenKind(gains[g]), amounts[g], passes[g]);
            }
            tMain.AddToSkillTotalTimes(gains[g], 27, amounts[g], passes[g]);
        }
    }

    /// <summary>What the alchemist and the paladin answer to the forest queen's gains away, counted as drawn.</summary>
    private struct ForestQueenAnswers
    {
        public int Alchemist;
        public PaladinCopied Attack;
        public PaladinAnswers Paladin;
    }

    /// <summary>One burst away, a call of its own: called a thousand times a catch-up, it is compiled knowing its
    /// dice, where one loop over every burst, run once, is not.</summary>
    private void ForestQueenBurstAway(int[] amounts, bool[] addUp, int[] passes, ref ForestQueenAnswers answers)
    {
        for (var pass = 0; ForestQueenGoesOn(pass); pass++)
        {
            var gain = ForestQueenGain(Roll(), isLiXian: true);
            var g = (int)gain - (int)One;
            passes[g]++;
            if (!addUp[g]) tMain.GainTimes(ForestQueenKind(gain), amounts[g], 1);
            else if (gain == One && AlchemistHearsGold) answers.Alchemist += AlchemistAnswers(Dice);
            else if (gain == Two && PaladinHearsAttack) PaladinAttackGain(answers.Attack, ref answers.Paladin);
        }
    }

    // Gold cards are counted when made; attack and healing cards when picked up.
    private void ForestQueenCardPass(int lv)
    {
        var gain = ForestQueenGain(Roll(), isLiXian: false);
        if (gain == One) Give(27, Periodic, One, lv, tMain.give_One_Card_Gold);
        else if (gain == Two) ForestQueenCard(Two, lv, "攻击", tMain.change_Atk);
        else ForestQueenCard(Three, lv, "生命", tMain.heal_Hp_U);
    }

    private void ForestQueenCard(SkillTotal total, int lv, string title, Action<int> reward)
    {
        var amount = AmountOf(27, Periodic, total, lv);
        tMain.give_One_Card_Special(title, "+" + Num(amount), title + "+" + Num(amount), () => Pay(27, total, amount, reward));
    }
}
