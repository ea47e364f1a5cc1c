using System.Numerics;

namespace IdleKeep;

// Which partner reacts to which event. A partner missing from a switch does not react to it.
public partial class C_Spell
{
    /// <summary>Starts the periodic loop of a partner that has one.</summary>
    public void everyTime_One(int tID, int where)
    {
        switch (tID)
        {
            case 0: action_0_two(where); break;
            case 13: action_13(where); break;
            case 14: action_14(where); break;
            case 15: action_15(where); break;
            case 20: action_20(where); break;
            case 22: action_22(where); break;
            case 27: action_27(where); break;
            case 30: action_30(where); break;
            case 32: action_32(where); break;
        }
    }

    /// <summary>A partner already owned was gained again; <paramref name="tLv"/> is the level before the gain.</summary>
    public void whenLvUp_One(int tID, int tLv)
    {
        switch (tID)
        {
            case 0: action_0(tLv); break;
            case 19: action_19(tLv); break;
            case 28: action_28(tLv); break;
            case 29: action_29(tLv); break;
        }
    }

    /// <summary>One firing of another partner's periodic effect, chosen by the time mage.</summary>
    public void tMan32_toSpell(int tID, int where)
    {
        switch (tID)
        {
            case 0: action_0_DoOne(where); break;
            case 13: action_13_DoOne(where); break;
            case 14: action_14_DoOne(where); break;
            case 15: action_15_DoOne(where); break;
            case 20: action_20_DoOne(where); break;
            case 22: action_22_DoOne(where); break;
            case 27: action_27_DoOne(where, false); break;
            case 30: action_30_DoOne(where); break;
        }
    }

    private void inWaKuang_One(int tID, int tLv)
    {
        switch (tID)
        {
            case 3: action_3(tLv); break;
            case 4: action_4(tLv); break;
            case 6: action_6(tLv); break;
            case 7: action_7(tLv); break;
            case 8: action_8(tLv); break;
        }
    }

    private int whenMakeGoldCard_One(int tID, int tLv) => tID == 2 ? action_2(tLv) : 0;

    private void after_click_GoldCard_One(int tID, int tLv, Vector2 tCardPosition)
    {
        switch (tID)
        {
            case 23: action_23_two(tLv, tCardPosition); break;
            case 1: action_1(tLv, tCardPosition); break;
        }
    }

    private void whenFight_One(int tID, int tLv)
    {
        switch (tID)
        {
            case 5: action_5(tLv); break;
            case 26: action_26(tLv); break;
            case 28: action_28_two(tLv); break;
        }
    }

    private void afterAttack_One(int tID, int tLv)
    {
        switch (tID)
        {
            case 9: action_9(tLv); break;
            case 10: action_10(tLv); break;
            case 11: action_11(tLv); break;
            case 17: action_17(tLv); break;
            case 21: action_21(tLv); break;
            case 24: action_24(tLv); break;
        }
    }

    private int whenBeDamChangeDam_One(int tID, int tLv) => tID == 25 ? action_25(tLv) : 0;

    private void afterWin_One(int tID, int tLv)
    {
        if (tID == 12) action_12(tLv);
    }

    private void afterChange_One(int tID, int tLv, int whichType, int how)
    {
        switch (tID)
        {
            case 18: action_18(tLv, whichType, how); break;
            case 16: action_16(tLv, whichType); break;
        }
    }

    private bool beforeWatchAD_One(int tID, int tLv) => tID == 31 && action_31(tLv);

    private void afterWatchAd_One(int tID, int tLv)
    {
        if (tID == 31) action_31_two(tLv);
    }
}
