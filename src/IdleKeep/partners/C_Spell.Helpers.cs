using System.Numerics;

namespace IdleKeep;

// Small pieces every skill body shares.
public partial class C_Spell
{
    /// <summary>A fresh percentage roll, 0 to 99; "roll ≤ 24" is a 25 % chance.</summary>
    private int Roll() => Dice.Range(0, 100);

    /// <summary>The amount of the table's gain <paramref name="total"/> of a skill at level <paramref name="lv"/>:
    /// levels have no upper bound, so it is held inside the cap limit instead of wrapping, and never goes below 0.</summary>
    private int AmountOf(int tID, SkillTrigger trigger, SkillTotal total, int lv)
    {
        foreach (var gain in Skill(tID, trigger)!.Gains)
            if (gain.Total == total) return (int)Math.Clamp(gain.Amount!(lv, tMain), 0, C_Main.CapLimit);
        throw new ArgumentException($"partner {tID} has no gain counted in {total} on {trigger}");
    }

    /// <summary>Applies a gain, then counts it into the partner's total: how every skill pays out.</summary>
    private void Pay(int tID, SkillTotal total, int amount, Action<int> apply)
    {
        apply(amount);
        tMain.AddToSkillTotal(total, tID, amount);
    }

    /// <summary>Applies a change of kind <paramref name="kind"/> (<see cref="C_Main.Kind_Gold"/> and the rest), then counts
    /// <paramref name="counted"/> into the partner's total: the form of <see cref="Pay"/> for a change a partner hears,
    /// with no delegate made for each of the many changes a catch-up may hear.</summary>
    private void PayInto(int tID, SkillTotal total, int counted, int kind, int amount)
    {
        tMain.Change(kind, amount);
        tMain.AddToSkillTotal(total, tID, counted);
    }

    /// <summary>Pays out the table's gain <paramref name="total"/> at level <paramref name="lv"/> as a change of kind <paramref name="kind"/>.</summary>
    private void GiveInto(int tID, SkillTrigger trigger, SkillTotal total, int lv, int kind)
    {
        var amount = AmountOf(tID, trigger, total, lv);
        PayInto(tID, total, amount, kind, amount);
    }

    /// <summary>Pays out the table's gain <paramref name="total"/> at level <paramref name="lv"/> and answers its amount.</summary>
    private int Give(int tID, SkillTrigger trigger, SkillTotal total, int lv, Action<int> apply)
    {
        var amount = AmountOf(tID, trigger, total, lv);
        Pay(tID, total, amount, apply);
        return amount;
    }

    /// <summary>Pays out the table's timed gain <paramref name="total"/> at level <paramref name="lv"/>
    /// <paramref name="times"/> times into the resource of change kind <paramref name="kind"/>, as one sum where
    /// no partner answers such a change.</summary>
    private void GiveTimes(int tID, SkillTotal total, int lv, int times, int kind)
    {
        var amount = AmountOf(tID, SkillTrigger.Periodic, total, lv);
        tMain.GainTimes(kind, amount, times);
        tMain.AddToSkillTotalTimes(total, tID, amount, times);
    }

    /// <summary>For a gain that changes nothing but its total: a counted hit, a bonus or reduction the caller applies.</summary>
    private static readonly Action<int> CountOnly = _ => { };

    private static string Num(int value) => C_Main.tKX_Num(value);

    private int LevelAt(int where) => Levels[where];

    // How far a floating text near the hit points may stray from its anchor, so texts do not stack.
    private const int StrayX = 40, StrayY = 5;

    /// <summary>The hit-point anchor of the main screen, shifted a little at random.</summary>
    private Vector2 NearHpAnchor()
    {
        var dx = Dice.Range(-StrayX, StrayX + 1);
        var dy = Dice.Range(-StrayY, StrayY + 1);
        return tMain.Point_Hp[0] + new Vector2(dx, dy);
    }

    // The ranges of a spot's two draws, made once: a list written at the call would build an inline array type at
    // run time, on the start's one catch-up.
    private static readonly (int Min, int Max)[] SpotRanges = [(-StrayX, StrayX + 1), (-StrayY, StrayY + 1)];

    /// <summary>The dice of <paramref name="count"/> spots near the hit points for texts that do not show.</summary>
    private void UnseenSpots(int count) => Dice.Discard(count, SpotRanges);
}
