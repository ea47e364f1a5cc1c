using static IdleKeep.SkillTrigger;

namespace IdleKeep;

// Which partner reacts to which event is the skill table's; a partner with no skill on a trigger does not react to it.
public partial class C_Spell
{
    /// <summary>Starts the periodic loop of a partner that has one.</summary>
    public void everyTime_One(int tID, int where) => Skill(tID, Periodic)?.Act(this, new SkillEvent(Where: where));

    /// <summary>A partner already owned was gained again; <paramref name="tLv"/> is the level before the gain.</summary>
    public void whenLvUp_One(int tID, int tLv) => Skill(tID, LevelUp)?.Act(this, new SkillEvent(tLv));

    /// <summary>One firing of another partner's periodic effect, chosen by the time mage.</summary>
    public void tMan32_toSpell(int tID, int where)
    {
        if (IsTimeMageChoice(tID)) Fire(tID, where, 1, offline: false);
    }
}
