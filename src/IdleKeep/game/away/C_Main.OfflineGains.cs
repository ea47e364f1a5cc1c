namespace IdleKeep;

// The offline catch-up pays each partner's firings over the time away as counts: a gain nobody answers is
// worked out at once, with the cap and the counter its change operation would have met at every step.
public sealed partial class C_Main
{
    // While the catch-up runs the bars are not drawn at each of its changes but once at its end.
    private bool barsHeld;

    /// <summary><paramref name="times"/> gains of <paramref name="how"/>, 0 or more, of change kind
    /// <paramref name="kind"/>, ending where as many calls of its change operation would. A kind some partner
    /// answers goes through <see cref="Change"/> each time, since each answer draws its own dice.</summary>
    internal void GainTimes(int kind, int how, int times)
    {
        if (times <= 0) return;
        if (!tSpell.MayHear(kind)) Store(kind, how, times);
        else if (!tSpell.TryPaySoleListenerRun(kind, how, times))
            for (var i = 0; i < times; i++) Change(kind, how);
    }

    /// <summary>The change operation of kind <paramref name="kind"/>. While the catch-up runs, with the bars held and
    /// the listeners fixed, it stores and counts the change as that operation does and hands it to the listeners,
    /// without the operation's bar updates or its walk of the roster: a catch-up makes tens of thousands.</summary>
    internal void Change(int kind, int how)
    {
        if (barsHeld && tSpell.ListenersFixed)
        {
            Store(kind, how, 1);
            tSpell.afterChange_All(kind, how);
            return;
        }
        switch (kind)
        {
            case Kind_HpMax: change_Hp_Max(how); break;
            case Kind_AtkMax: change_Atk_Max(how); break;
            case Kind_GoldMax: change_Gold_Max(how); break;
            case Kind_Heal: heal_Hp_U(how); break;
            case Kind_Atk: change_Atk(how); break;
            case Kind_Gold: change_Gold(how); break;
        }
    }

    /// <summary>Where <paramref name="times"/> (at least one) changes of the kind leave the resources and their
    /// achievement counter, with nobody hearing them.</summary>
    internal void Store(int kind, int how, int times)
    {
        switch (kind)
        {
            case Kind_HpMax: (Hp_Max, Hp) = (AddedTimes(Hp_Max, how, times, CapLimit), AddedTimes(Hp, how, times, CapLimit)); break;
            case Kind_AtkMax: Atk_Max = AddedTimes(Atk_Max, how, times, CapLimit); break;
            case Kind_GoldMax: Gold_Max = AddedTimes(Gold_Max, how, times, CapLimit); break;
            case Kind_Heal: Hp = AddedTimes(Hp, how, times, Hp_Max); break;
            case Kind_Atk: Atk = AddedTimes(Atk, how, times, Atk_Max); break;
            case Kind_Gold: Gold = AddedTimes(Gold, how, times, Gold_Max); break;
        }
        Counted(kind, how, times);
    }

    /// <summary>The achievement counter of the kind after <paramref name="times"/> reports of the gain, as <c>Report</c> counts them.</summary>
    internal void Counted(int kind, int how, int times)
    {
        if (how < 1) return;
        ref var counter = ref Counter(kind);
        counter = AddedTimes(counter, how, times, int.MaxValue);
    }

    private ref int Counter(int kind)
    {
        var a = tC_Achievement;
        switch (kind)
        {
            case Kind_HpMax: return ref a.Total_HpMax;
            case Kind_AtkMax: return ref a.Total_AtkMax;
            case Kind_GoldMax: return ref a.Total_GoldMax;
            case Kind_Heal: return ref a.Total_Heal;
            case Kind_Atk: return ref a.Total_Atk;
            default: return ref a.Total_Gold;
        }
    }

    /// <summary>Where <paramref name="times"/> (at least one) <see cref="CappedSum"/>s of <paramref name="how"/>, 0 or
    /// more, take <paramref name="value"/>: once over the cap it stays there, so only the sum and the cap count.</summary>
    internal static int AddedTimes(int value, int how, int times, int cap) =>
        (int)Math.Max(int.MinValue, Math.Min(value + (long)how * times, cap));

    /// <summary>Runs <paramref name="pay"/> with the bars held and the partners' listeners and dice fixed, then
    /// draws the bars once.</summary>
    private void PayHeld(Action pay)
    {
        barsHeld = true;
        tSpell.BeginCatchUp();
        try
        {
            pay();
        }
        finally
        {
            tSpell.EndCatchUp();
            barsHeld = false;
            set_Hp(); set_Atk(); set_Gold();
            show_Hp(); show_Atk(); show_Gold();
        }
    }
}
