namespace IdleKeep;

// The periodic skills: each starts an endless loop for the partner in roster slot `where`, and each
// _DoOne is one firing of it. They take effect with the timed skills; until then they do nothing.
public partial class C_Spell
{
    private void action_0_two(int where) { }
    private void action_13(int where) { }
    private void action_14(int where) { }
    private void action_15(int where) { }
    private void action_20(int where) { }
    private void action_22(int where) { }
    private void action_27(int where) { }
    private void action_30(int where) { }
    private void action_32(int where) { }

    private void action_0_DoOne(int where) { }
    private void action_13_DoOne(int where) { }
    private void action_14_DoOne(int where) { }
    private void action_15_DoOne(int where) { }
    private void action_20_DoOne(int where) { }
    private void action_22_DoOne(int where) { }
    private void action_27_DoOne(int where, bool isLiXian) { }
    private void action_30_DoOne(int where) { }
}
