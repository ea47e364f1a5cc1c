using IdleKeep.Platform;
using static IdleKeep.SkillTotal;
using static IdleKeep.SkillTrigger;

namespace IdleKeep;

// A run of equal gains away that the alchemist or the paladin alone hears: each gain's dice fall in the order its
// answers would draw them one by one, and what they pay is added in sums. That holds because no answer reads a
// resource, and every gain they add up meets a cap that stays where it is through the run; the one cap that
// moves, the attack's, is followed gain by gain.
public partial class C_Spell
{
    private enum HeardRun { OneByOne, Alchemist, PaladinCap, PaladinAttack }

    // By kind of change, how the catch-up pays a run of it, one by one while the game runs; with the level of the
    // partner that hears it.
    private readonly HeardRun[] heardRuns = new HeardRun[C_Main.Kind_Gold + 1];
    private int paladinLv;

    // The alchemist's gold per answer: its gain reads only its level.
    private int alchemistGold;

    private void ChooseHeardRuns((int Id, int Lv, Action<C_Spell, int, int, int> Heard)[][] heard)
    {
        if (heard[C_Main.Kind_Gold] is [(AlchemistId, var alchemistLv, _)])
        {
            heardRuns[C_Main.Kind_Gold] = HeardRun.Alchemist;
            alchemistGold = AmountOf(AlchemistId, ResourceChange, One, alchemistLv);
        }
        // The paladin's copies go into the hit points' cap, which must reach nobody for them to be added up.
        if (heard[C_Main.Kind_HpMax].Length != 0 || heard[C_Main.Kind_AtkMax] is not [(PaladinId, var lv, _)]) return;
        paladinLv = lv;
        heardRuns[C_Main.Kind_AtkMax] = HeardRun.PaladinCap;
        if (lv >= PaladinAttackLevel && heard[C_Main.Kind_Atk] is [(PaladinId, _, _)]) heardRuns[C_Main.Kind_Atk] = HeardRun.PaladinAttack;
    }

    /// <summary>Pays <paramref name="times"/> (at least one) gains of <paramref name="how"/>, 0 or more, of change kind
    /// <paramref name="kind"/> that some partner hears, with all their answers, where the fixed listeners make it one
    /// of the runs below; answers false, and pays nothing, otherwise.</summary>
    internal bool TryPayHeardRun(int kind, int how, int times)
    {
        if (how < 0) return false;
        switch (heardRuns[kind])
        {
            case HeardRun.Alchemist: AlchemistRun(how, times); return true;
            case HeardRun.PaladinCap: PaladinCapRun(paladinLv, how, times); return true;
            case HeardRun.PaladinAttack: PaladinAttackRun(paladinLv, how, times); return true;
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

    private bool AlchemistHearsGold => heardRuns[C_Main.Kind_Gold] == HeardRun.Alchemist;

    /// <summary>Whether the forest queen's gains of this kind away, among her others, end where their sum paid after
    /// all of them does, their answers drawn in place: gold, whose cap no answer moves, heard by the alchemist or nobody;
    /// attack heard by nobody; heals heard by nobody while nobody hears the attack either, as only answers to
    /// attack gains raise the hit points' cap.</summary>
    private bool ForestQueenGainsAddUp(int kind) => kind switch
    {
        C_Main.Kind_Gold => AlchemistHearsGold || !MayHear(kind),
        C_Main.Kind_Heal => !MayHear(kind) && !MayHear(C_Main.Kind_Atk),
        _ => !MayHear(kind),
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
    /// into the hit points' cap. The attack meets the cap as it stands at its gain, so it is followed gain by gain.</summary>
    private void PaladinAttackRun(int lv, int how, int times)
    {
        var dice = Dice;
        var m = tMain;
        var rise = Copied(lv, how);
        var (atk, cap) = (m.Atk, m.Atk_Max);
        var (rises, copies) = (0, 0);
        for (var i = 0; i < times; i++)
        {
            atk = C_Main.CappedSum(atk, how, cap);
            if (dice.Range(0, 100) > PaladinMaxRoll) continue;
            rises++;
            cap = C_Main.CappedSum(cap, rise, C_Main.CapLimit);
            if (dice.Range(0, 100) <= PaladinMaxRoll) copies++;
        }
        m.Atk = atk;
        m.Counted(C_Main.Kind_Atk, how, times);
        if (rises == 0) return;
        m.Store(C_Main.Kind_AtkMax, rise, rises);
        m.AddToSkillTotalTimes(Two, PaladinId, how, rises);
        if (copies == 0) return;
        m.Store(C_Main.Kind_HpMax, Copied(lv, rise), copies);
        m.AddToSkillTotalTimes(One, PaladinId, rise, copies);
    }
}
