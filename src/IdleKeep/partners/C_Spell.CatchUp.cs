using IdleKeep.Platform;
using static IdleKeep.SkillTrigger;

namespace IdleKeep;

// While the offline catch-up runs, neither the roster, the levels nor the engine can change, so who hears each
// kind of change, with what skill at what level, and where the dice come from are looked up once; a kind that
// nobody hears lets the catch-up pay a partner's many gains as one sum.
public partial class C_Spell
{
    // By kind of change, the partners in the roster that hear it, with their level and skill; none while the game runs.
    private FixedListener[][]? fixedListeners;
    private IRandomSource? fixedDice;

    /// <summary>A partner that hears a kind of change during the catch-up: its ID, its level and what its skill does.</summary>
    // A class, not a tuple: arrays of a new value type are types for the runtime to build on the start's one catch-up.
    private sealed record FixedListener(int Id, int Lv, Action<C_Spell, int, int, int> Heard);

    internal void BeginCatchUp()
    {
        fixedListeners = new FixedListener[C_Main.Kind_Gold + 1][];
        for (var kind = 0; kind < fixedListeners.Length; kind++) fixedListeners[kind] = ListenersOf(kind);
        fixedDice = Engine.Current.Random;
        ChooseSoleListenerRuns(fixedListeners);
    }

    // Plain loops, here and below: queries over these tuples and enums would be compiled at run time, on the start's
    // one catch-up.
    private FixedListener[] ListenersOf(int kind)
    {
        var count = 0;
        for (var s = 0; s < Ids.Count; s++)
            if (HeardBy(s, kind) != null) count++;
        var listeners = new FixedListener[count];
        count = 0;
        for (var s = 0; s < Ids.Count; s++)
            if (HeardBy(s, kind) is { } heard) listeners[count++] = new FixedListener(Ids[s], Levels[s], heard);
        return listeners;
    }

    // What the partner in seat s does on a change of this kind, or null when its skill does not hear it.
    private Action<C_Spell, int, int, int>? HeardBy(int s, int kind) =>
        Skill(Ids[s], ResourceChange) is { } skill && skill.Hears(kind) ? skill.Heard! : null;

    internal void EndCatchUp()
    {
        (fixedListeners, fixedDice) = (null, null);
        for (var kind = 0; kind < soleListenerRuns.Length; kind++) soleListenerRuns[kind] = SoleListenerRun.OneByOne;
    }

    /// <summary>Whether the catch-up has fixed who hears each kind of change.</summary>
    internal bool ListenersFixed => fixedListeners != null;

    /// <summary>Whether a change of this kind may set a partner off: always, unless the listeners are fixed.</summary>
    internal bool MayHear(int kind) => fixedListeners?[kind].Length != 0;

    /// <summary>The engine's random source, every skill's dice.</summary>
    private IRandomSource Dice => fixedDice ?? Engine.Current.Random;
}
