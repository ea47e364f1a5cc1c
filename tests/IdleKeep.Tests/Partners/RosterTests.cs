/*
 * Covers how the roster grows and what owning a partner sets off outside the panel. Ids and levels
 * lie in two parallel lists that gaining a partner keeps in step, and the running skill totals are
 * kept per id in the scene.
 */
namespace IdleKeep.Tests.Partners;

public sealed class RosterTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public void Dispose() => _game.Dispose();

    private C_Man Man => _game.Main.tMan;

    [Fact]
    public void New_game_owns_partner_0_at_level_1()
    {
        Assert.Equal(new[] { 0 }, Man.U_HuoBan_ID);
        Assert.Equal(new[] { 1 }, Man.U_HuoBan_Lv);
    }

    /// <summary>
    /// The first gain adds a slot at level 1, and the next two lift it to 3.
    /// </summary>
    [Fact]
    public void Gaining_again_raises_the_level_instead_of_adding_a_slot()
    {
        Man.add_HuoBan(19);
        Man.add_HuoBan(19);
        Man.add_HuoBan(19);
        Assert.Equal(new[] { 0, 19 }, Man.U_HuoBan_ID);
        Assert.Equal(new[] { 1, 3 }, Man.U_HuoBan_Lv);
    }

    [Fact]
    public void Angel_of_light_turns_automatic_pick_up_on()
    {
        Assert.False(_game.Main.isAutoClickCard);
        Man.add_HuoBan(23);
        Assert.True(_game.Main.isAutoClickCard);
        Man.add_HuoBan(23);
        Assert.True(_game.Main.isAutoClickCard);
    }

    [Fact]
    public void Skill_totals_stop_at_the_cap_limit()
    {
        var m = _game.Main;
        // Starts 47 below the limit, so adding 100 would overshoot by 53. The third total takes
        // int.MaxValue from zero, and both must end exactly at the limit.
        m.tHuoBan_Skill_Value_two[5] = C_Main.CapLimit - 47;
        m.tHuoBan_Skill_Value_two_AddValue(5, 100);
        m.tHuoBan_Skill_Value_one_AddValue(7, 12);
        m.tHuoBan_Skill_Value_three_AddValue(7, int.MaxValue);
        Assert.Equal((C_Main.CapLimit, 12, C_Main.CapLimit), (m.tHuoBan_Skill_Value_two[5], m.tHuoBan_Skill_Value_one[7], m.tHuoBan_Skill_Value_three[7]));
    }

    /// <summary>
    /// With partner 0 alone on the roster, the answers are neutral: no bonus, no damage change, no
    /// skipped ad.
    /// </summary>
    [Fact]
    public void Triggers_with_nobody_reacting_answer_nothing()
    {
        var spell = _game.Main.tSpell;
        Assert.Equal(0, spell.whenMakeGoldCard_All());
        Assert.Equal(0, spell.whenBeDamChangeDam_All());
        Assert.False(spell.beforeWatchAD_All());
    }

    [Fact]
    public void Start_of_game_pass_turns_pick_up_on_for_an_owned_angel()
    {
        Man.add_HuoBan(23);
        // Gaining the angel has already set the flag, so it is cleared to prove that the start
        // pass sets it again from the roster.
        _game.Main.isAutoClickCard = false;
        _game.Main.tSpell.GameStart_All();
        Assert.True(_game.Main.isAutoClickCard);
    }
}
