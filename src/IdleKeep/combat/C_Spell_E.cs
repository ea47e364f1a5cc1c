/*
 * Dispatches the skills in the enemy's three slots to their action methods. Timed skills run
 * through whenFight_All, on-hit skills through afterAttack_All, and damage-taken skills through
 * whenBeDamChangeDam_All, which also returns the reduction. Each handled id belongs to one of the
 * three switches and is ignored by the other two, so a slot can be passed to all of them. tMain
 * must be set before any of these calls.
 */
using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>The enemy's skills: each of the three slots acts on a timer, after each enemy hit, or when
/// the enemy takes damage.</summary>
public sealed partial class C_Spell_E
{
    public C_Main tMain = null!;

    private int[] Ids => tMain.tEnemy_Skill;
    private int[] Levels => tMain.tEnemy_Skill_Lv;

    private static int Roll() => Engine.Current.Random.Range(0, 100);

    public void whenFight_All()
    {
        for (var i = 0; i < 3; i++) whenFight_One(Ids[i], Levels[i]);
    }

    public void afterAttack_All()
    {
        for (var i = 0; i < 3; i++) afterAttack_One(Ids[i], Levels[i]);
    }

    /// <summary>How much the enemy's skills take off one hit on it.</summary>
    public int whenBeDamChangeDam_All()
    {
        // Summed as long so that three large reductions cannot wrap negative before the cap.
        long sum = 0;
        for (var i = 0; i < 3; i++) sum += whenBeDamChangeDam_One(Ids[i], Levels[i]);
        return (int)Math.Min(sum, int.MaxValue);
    }

    private void whenFight_One(int tID, int tLv)
    {
        switch (tID)
        {
            case 1: action_1(tLv); break;
            case 3: action_3(tLv); break;
            case 4: action_4(tLv); break;
            case 6: action_6(tLv); break;
            case 100: action_100(tLv); break;
            case 103: action_103(tLv); break;
        }
    }

    private void afterAttack_One(int tID, int tLv)
    {
        switch (tID)
        {
            case 2: action_2(tLv); break;
            case 5: action_5(tLv); break;
            case 101: action_101(tLv); break;
            case 102: action_102(tLv); break;
        }
    }

    private int whenBeDamChangeDam_One(int tID, int tLv)
    {
        switch (tID)
        {
            case 104: return action_104(tLv);
            case 7: return action_7(tLv);
            // Skill 8 runs its effect here but takes nothing off the hit.
            case 8: action_8(tLv); return 0;
            default: return 0;
        }
    }
}
