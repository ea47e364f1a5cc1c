using IdleKeep.Platform;
using static IdleKeep.SkillTrigger;

namespace IdleKeep;

// While the offline catch-up runs, neither the roster, the levels nor the engine can change, so who hears each
// kind of change, with what skill at what level, and where the dice come from are looked up once; a kind that
// nobody hears lets the catch-up pay a partner's many gains as one sum.
public partial class C_Spell
{
    // By kind of change, the partners in the roster that hear it, with their level and skill; none while the game runs.
    private (int Id, int Lv, Action<C_Spell, int, int, int> Heard)[][]? fixedListeners;
    private IRandomSource? fixedDice;

    internal void BeginCatchUp()
    {
        fixedListeners = Enumerable.Range(0, C_Main.Kind_Gold + 1)
            .Select(kind => Enumerable.Range(0, Ids.Count)
                .Where(s => Skill(Ids[s], ResourceChange)?.Hears(kind) == true)
                .Select(s => (Ids[s], Levels[s], Skill(Ids[s], ResourceChange)!.Heard!))
                .ToArray())
            .ToArray();
        fixedDice = Engine.Current.Random;
        ChooseSoleListenerRuns(fixedListeners);
    }

    internal void EndCatchUp()
    {
        (fixedListeners, fixedDice) = (null, null);
        Array.Fill(soleListenerRuns, SoleListenerRun.OneByOne);
    }

    /// <summary>Whether the catch-up has fixed who hears each kind of change.</summary>
    internal bool ListenersFixed => fixedListeners != null;

    /// <summary>Whether a change of this kind may set a partner off: always, unless the listeners are fixed.</summary>
    internal bool MayHear(int kind) => fixedListeners?[kind].Length != 0;

    /// <summary>The engine's random source, every skill's dice.</summary>
    private IRandomSource Dice => fixedDice ?? Engine.Current.Random;
}
