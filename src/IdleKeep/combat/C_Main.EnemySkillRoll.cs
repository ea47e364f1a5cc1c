using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    private const int FirstSkillStage = 4, FirstStageSkill = 2, FirstStageSkillLevel = 1;
    private const int OrdinarySkillFirst = 1, OrdinarySkillLast = 8, BossSkillFirst = 100, BossSkillLast = 104;

    /// <summary>Rolls the skills of the stage that comes next.</summary>
    public void setEnemy_Skill()
    {
        Array.Clear(tEnemy_Skill);
        Array.Clear(tEnemy_Skill_Lv);
        var l = tEnemy_Lv;
        if (l < FirstSkillStage) return;
        if (l == FirstSkillStage)
        {
            tEnemy_Skill[0] = FirstStageSkill;
            tEnemy_Skill_Lv[0] = FirstStageSkillLevel;
            return;
        }
        var random = Engine.Current.Random;
        var chances = new[] { 300 + 10L * l, 200 + 5L * l, 100 + 2L * l };
        var j = 0;
        foreach (var chance in chances)
        {
            if (random.Range(0, 1000) >= Math.Min(chance, 950)) continue;
            tEnemy_Skill[j] = random.Range(OrdinarySkillFirst, OrdinarySkillLast + 1);
            tEnemy_Skill_Lv[j] = random.Range(0, OrdinarySkillSpread(l) + 1) + OrdinarySkillLowest(l);
            j++;
        }
        if (IsBossSlot(l, 0))
        {
            tEnemy_Skill[0] = random.Range(BossSkillFirst, BossSkillLast + 1);
            tEnemy_Skill_Lv[0] = BossSkillLevel(l);
        }
    }

    /// <summary>The levels the roll can give skill <paramref name="id"/> in <paramref name="slot"/> on stage
    /// <paramref name="stage"/>, or null when it never puts that skill there. An empty slot is always accepted: it is what an impossible
    /// skill reads as.</summary>
    public static (int Min, int Max)? EnemySkillLevels(int stage, int slot, int id)
    {
        if (id == 0) return (0, 0);
        if (stage < FirstSkillStage) return null;
        if (stage == FirstSkillStage) return slot == 0 && id == FirstStageSkill ? (FirstStageSkillLevel, FirstStageSkillLevel) : null;
        if (IsBossSlot(stage, slot))
            return id is >= BossSkillFirst and <= BossSkillLast ? (BossSkillLevel(stage), BossSkillLevel(stage)) : null;
        var lowest = OrdinarySkillLowest(stage);
        return id is >= OrdinarySkillFirst and <= OrdinarySkillLast ? (lowest, lowest + OrdinarySkillSpread(stage)) : null;
    }

    private static bool IsBossSlot(int stage, int slot) => slot == 0 && stage % 10 == 0;
    private static int OrdinarySkillLowest(int stage) => stage / 3 + 1;
    private static int OrdinarySkillSpread(int stage) => stage / 5;
    private static int BossSkillLevel(int stage) => stage / 10 + 1;
}
