using System.Numerics;

namespace IdleKeep;

/// <summary>The game event or timer that sets a partner's skill off.</summary>
public enum SkillTrigger
{
    GameStart,
    LevelUp,
    Periodic,
    Mining,
    GoldCardMade,
    GoldCardPicked,
    FightStart,
    AfterAttack,
    HeroHit,
    FightWon,
    ResourceChange,
    BeforeAd,
    AfterAd,
}

/// <summary>Which of the partner's three skill totals a gain counts into.</summary>
public enum SkillTotal { None, One, Two, Three }

/// <summary>What a trigger hands a skill: the partner's level and roster slot, and the event's own details
/// (the picked card's position, a change's kind code and amount, the offline form of a timed firing).</summary>
public readonly record struct SkillEvent(int Lv = 0, int Where = 0, Vector2 CardPosition = default, int Kind = 0, int How = 0, bool Offline = false);

/// <summary>One amount a skill gives and the total it counts into. The rule reads the level as a double, so
/// no formula wraps; a missing rule means the skill counts the amount of the change it answers.</summary>
public sealed record SkillGain(SkillTotal Total, Func<double, C_Main, double>? Amount);

/// <summary>One skill of a partner: its trigger, the action the trigger runs (answering a number where the
/// caller uses one), and its gains.</summary>
public sealed record SkillEffect(SkillTrigger Trigger, SkillGain[] Gains)
{
    /// <summary>The action of a skill whose trigger reads no answer; the skill answers 0.</summary>
    public Action<C_Spell, SkillEvent>? Reaction { get; init; }

    /// <summary>The action of a skill that answers its trigger with a number, where no reaction is given.</summary>
    public Func<C_Spell, SkillEvent, int>? Answer { get; init; }

    // A reaction is called as it is, not wrapped to answer 0: a change away may reach a listener tens of
    // thousands of times.
    public int Act(C_Spell spell, SkillEvent details)
    {
        if (Reaction is { } react)
        {
            react(spell, details);
            return 0;
        }
        return Answer!(spell, details);
    }

    /// <summary>Seconds between the firings of a timed skill or a fight loop; 0 for a skill that fires once per event.</summary>
    public double Period { get; init; }

    /// <summary>A timed skill that also fires, once per period, for the time the game was closed.</summary>
    public bool Offline { get; init; }

    /// <summary>Firings of a timed skill, as many as asked: one for its loop and the time mage, one per period
    /// away for the offline catch-up, which pays them as counts.</summary>
    public Action<C_Spell, SkillEvent, int>? Fire { get; init; }

    /// <summary>The kinds of change (<see cref="C_Main.Kind_Gold"/> and the rest) a skill on
    /// <see cref="SkillTrigger.ResourceChange"/> answers, the others never reaching it; none listed, every kind.</summary>
    public int[]? HeardKinds { get; init; }

    /// <summary>A change skill's action by level, kind and amount: what the catch-up calls, with no event to copy
    /// down the calls for each of the tens of thousands of changes it may hear.</summary>
    public Action<C_Spell, int, int, int>? Heard { get; init; }

    public bool Hears(int kind) => HeardKinds == null || Array.IndexOf(HeardKinds, kind) >= 0;

    /// <summary>Whether any of its gains counts into a total.</summary>
    public bool CountsIntoATotal
    {
        get
        {
            foreach (var gain in Gains)
                if (gain.Total != SkillTotal.None) return true;
            return false;
        }
    }
}
