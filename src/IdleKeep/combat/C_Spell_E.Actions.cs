namespace IdleKeep;

public sealed partial class C_Spell_E
{
    // Timed skills: each slot runs its own chain for as long as this stage's fight lasts.
    private void action_1(int tLv) => Every(1.5, tLv, action_1, () => tMain.cost_Hp_U(Linear(2, tLv, 3)));
    private void action_3(int tLv) => Every(0.3, tLv, action_3, () => tMain.heal_Hp_E(Linear(1, tLv, 2)));
    private void action_4(int tLv) => Every(0.5, tLv, action_4, () => tMain.change_Atk_E(Linear(1, tLv, 1)));
    private void action_6(int tLv) => Every(0.97, tLv, action_6, tMain.OneAttack_E);
    private void action_100(int tLv) => Every(0.3, tLv, action_100, () => tMain.heal_Hp_E((int)(tMain.Hp_Max_E * 0.07)));
    private void action_103(int tLv) => Every(0.37, tLv, action_103, tMain.OneAttack_E);

    /// <summary>Acts after <paramref name="seconds"/> and again each period, while the same fight of the same stage runs.</summary>
    private void Every(double seconds, int tLv, Action<int> again, Action effect)
    {
        var stage = tMain.tEnemy_Lv;
        var round = tMain.tFightRound;
        Timer.Wait(seconds, () =>
        {
            if (!tMain.IsSameFight(round) || tMain.tEnemy_Lv != stage) return;
            effect();
            again(tLv);
        });
    }

    // After each enemy hit.
    private void action_2(int tLv)
    {
        if (Roll() <= 14) tMain.cost_Hp_U(Linear(1, tLv, 2));
    }

    private void action_5(int tLv)
    {
        if (Roll() <= 14) tMain.heal_Hp_E(Linear(1, tLv, 2));
    }

    private void action_101(int tLv) => tMain.heal_Hp_E(Linear(2, tLv, 3));

    private void action_102(int tLv)
    {
        if (Roll() < 20) tMain.cost_Hp_U((int)(tMain.Atk_E * 0.35));
    }

    // When the enemy takes damage.
    private int action_7(int tLv) => Roll() < 20 ? Linear(2, tLv, 3) : 0;

    private void action_8(int tLv)
    {
        if (Roll() < 20) tMain.change_Atk_E(tLv);
    }

    private int action_104(int tLv) => Linear(2, tLv, 4);

    /// <summary>a·lv + b without wrapping.</summary>
    private static int Linear(int a, int tLv, int b) => (int)Math.Clamp((long)a * tLv + b, int.MinValue, int.MaxValue);
}
