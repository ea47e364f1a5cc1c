using IdleKeep.Platform;
using static IdleKeep.SkillTotal;
using static IdleKeep.SkillTrigger;

namespace IdleKeep;

// A run of equal gains away that the alchemist or the paladin alone hears: each gain's dice fall in the order its
// answers would draw them one by one, and what they pay is added in sums. That holds because no answer reads a
// resource, and every gain added up meets a cap that stays where it is meanwhile; the attack, whose cap the
// paladin's answers raise, and the hit points' cap are moved gain by gain.
public partial class C_Spell
{
    private enum SoleListenerRun { OneByOne, Alchemist, PaladinCap, PaladinAttack }

    // By kind of change, how the catch-up pays a run of it, one by one while the game runs; with the level of the
    // partner that hears it.
    private readonly SoleListenerRun[] soleListenerRuns = new SoleListenerRun[C_Main.Kind_Gold + 1];
    private int paladinLv;

    // The alchemist's gold per answer: its gain reads only its level.
    private int alchemistGold;

    private void ChooseSoleListenerRuns(FixedListener[][] heard)
    {
        if (heard[C_Main.Kind_Gold] is [(AlchemistId, var alchemistLv, _)])
        {
            soleListenerRuns[C_Main.Kind_Gold] = SoleListenerRun.Alchemist;
            alchemistGold = AmountOf(AlchemistId, ResourceChange, One, alchemistLv);
        }
        // The paladin's copies go into the hit points' cap, which must reach nobody for them to be added up.
        if (heard[C_Main.Kind_HpMax].Length != 0 || heard[C_Main.Kind_AtkMax] is not [(PaladinId, var lv, _)]) return;
        paladinLv = lv;
        soleListenerRuns[C_Main.Kind_AtkMax] = SoleListenerRun.PaladinCap;
        if (lv >= PaladinAttackLevel && heard[C_Main.Kind_Atk] is [(PaladinId, _, _)]) soleListenerRuns[C_Main.Kind_Atk] = SoleListenerRun.PaladinAttack;
    }

    /// <summary>Pays <paramref name="times"/> (at least one) gains of <paramref name="how"/>, 0 or more, of change kind
    /// <paramref name="kind"/> that some partner hears, with all their answers, where the fixed listeners make it one
    /// of the runs below; answers false, and pays nothing, otherwise.</summary>
    internal bool TryPaySoleListenerRun(int kind, int how, int times)
    {
        if (how < 0) return false;
        switch (soleListenerRuns[kind])
        {
            case SoleListenerRun.Alchemist: AlchemistRun(how, times); return true;
            case SoleListenerRun.PaladinCap: PaladinCapRun(paladinLv, how, times); return true;
            case SoleListenerRun.PaladinAttack: PaladinAttackRun(how, times); return true;
            default: return false;
        }
    }

    private void AlchemistRun(int how, int times)
    {
        var dice = Dice;
        var answers = 0;
        for (var i = 0; i < times; i++) answers += AlchemistAnswers(dice);
        PayGoldGains(how, times, answers);
    }

    /// <summary>The alchemist's answers to one gold gain: its gold is a gain it hears again, so it rolls on until a roll fails.</summary>
    private static int AlchemistAnswers(IRandomSource dice)
    {
        var answers = 0;
        while (dice.Range(0, 100) <= AlchemistMaxRoll) answers++;
        return answers;
    }

    /// <summary><paramref name="times"/> (at least one) gold gains with the alchemist's answers to them, added up.</summary>
    private void PayGoldGains(int how, int times, int answers)
    {
        tMain.Store(C_Main.Kind_Gold, how, times);
        if (answers == 0) return;
        tMain.Store(C_Main.Kind_Gold, alchemistGold, answers);
        tMain.AddToSkillTotalTimes(One, AlchemistId, alchemistGold, answers);
    }

    private bool AlchemistHearsGold => soleListenerRuns[C_Main.Kind_Gold] == SoleListenerRun.Alchemist;

    /// <summary>Whether the forest queen's gains of this kind away, among her others, may be paid in sums after all
    /// of them, their answers drawn in place: gold, whose cap no answer moves, heard by the alchemist or nobody; attack
    /// heard by nobody, or by the paladin, whose answers move the resources in place; heals heard by nobody while
    /// nobody hears the attack either, as only answers to attack gains raise the hit points' cap.</summary>
    private bool ForestQueenGainsAddUp(int kind) => kind switch
    {
        C_Main.Kind_Gold => AlchemistHearsGold || !MayHear(kind),
        C_Main.Kind_Atk => PaladinHearsAttack || !MayHear(kind),
        _ => !MayHear(kind) && !MayHear(C_Main.Kind_Atk),
    };

    /// <summary>Each rise of the attack cap rolls for the paladin's copy into the hit points' cap, which nobody hears.</summary>
    private void PaladinCapRun(int lv, int how, int times)
    {
        var dice = Dice;
        var copies = 0;
        for (var i = 0; i < times; i++)
            if (dice.Range(0, 100) <= PaladinMaxRoll) copies++;
        tMain.Store(C_Main.Kind_AtkMax, how, times);
        if (copies == 0) return;
        tMain.Store(C_Main.Kind_HpMax, Copied(lv, how), copies);
        tMain.AddToSkillTotalTimes(One, PaladinId, how, copies);
    }

    /// <summary>Each attack gain rolls for the paladin's copy into the attack cap, and each such rise for its copy
    /// into the hit points' cap.</summary>
    private void PaladinAttackRun(int how, int times)
    {
        var gain = PaladinCopies(how);
        var answers = new PaladinAnswers();
        for (var i = 0; i < times; i++) PaladinAttackGain(gain, ref answers);
        PayPaladinAnswers(gain, times, answers);
    }

    /// <summary>An attack gain with what the paladin copies of it into the attack cap, and of that into the hit points' cap.</summary>
    private readonly record struct PaladinCopied(int How, int Rise, int Copy);

    private PaladinCopied PaladinCopies(int how)
    {
        var rise = Copied(paladinLv, how);
        return new(how, rise, Copied(paladinLv, rise));
    }

    /// <summary>The paladin's answers to attack gains away as they are drawn: the rises of the attack cap, and the
    /// copies of those into the hit points' cap.</summary>
    private struct PaladinAnswers
    {
        public int Rises, Copies;
    }

    /// <summary>One attack gain and the paladin's answers. The resources move at once, as the next gain and a heal
    /// meet them where they stand; the counters and totals, which only add up, wait for <see cref="PayPaladinAnswers"/>.</summary>
    private void PaladinAttackGain(PaladinCopied gain, ref PaladinAnswers answers)
    {
        var m = tMain;
        var dice = Dice;
        m.Atk = C_Main.CappedSum(m.Atk, gain.How, m.Atk_Max);
        if (dice.Range(0, 100) > PaladinMaxRoll) return;
        answers.Rises++;
        m.Atk_Max = C_Main.CappedSum(m.Atk_Max, gain.Rise, C_Main.CapLimit);
        if (dice.Range(0, 100) > PaladinMaxRoll) return;
        answers.Copies++;
        (m.Hp_Max, m.Hp) = (C_Main.CappedSum(m.Hp_Max, gain.Copy, C_Main.CapLimit), C_Main.CappedSum(m.Hp, gain.Copy, C_Main.CapLimit));
    }

    /// <summary>The counters and totals of <paramref name="gains"/> attack gains and the paladin's answers to them.</summary>
    private void PayPaladinAnswers(PaladinCopied gain, int gains, PaladinAnswers answers)
    {
        var m = tMain;
        m.Counted(C_Main.Kind_Atk, gain.How, gains);
        m.Counted(C_Main.Kind_AtkMax, gain.Rise, answers.Rises);
        m.AddToSkillTotalTimes(Two, PaladinId, gain.How, answers.Rises);
        m.Counted(C_Main.Kind_HpMax, gain.Copy, answers.Copies);
        m.AddToSkillTotalTimes(One, PaladinId, gain.Rise, answers.Copies);
    }

    private bool PaladinHearsAttack => soleListenerRuns[C_Main.Kind_Atk] == SoleListenerRun.PaladinAttack;
}
