using System.Numerics;

namespace IdleKeep;

// The event-driven skill bodies, one place per action. They take effect with the skill actions; until
// then each does nothing and answers nothing.
public partial class C_Spell
{
    private void action_0(int tLv) { }
    private void action_1(int tLv, Vector2 tCardPosition) { }
    private int action_2(int tLv) => 0;
    private void action_3(int tLv) { }
    private void action_4(int tLv) { }
    private void action_5(int tLv) { }
    private void action_6(int tLv) { }
    private void action_7(int tLv) { }
    private void action_8(int tLv) { }
    private void action_9(int tLv) { }
    private void action_10(int tLv) { }
    private void action_11(int tLv) { }
    private void action_12(int tLv) { }
    private void action_16(int tLv, int whichType) { }
    private void action_17(int tLv) { }
    private void action_18(int tLv, int whichType, int how) { }
    private void action_19(int tLv) { }
    private void action_21(int tLv) { }
    private void action_23_two(int tLv) { }
    private void action_24(int tLv) { }
    private int action_25(int tLv) => 0;
    private void action_26(int tLv) { }
    private void action_28(int tLv) { }
    private void action_28_two(int tLv) { }
    private void action_29(int tLv) { }
    private bool action_31(int tLv) => false;
    private void action_31_two(int tLv) { }
}
