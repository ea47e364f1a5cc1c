/*
 * Runs the achievement panel of a real game through taps and checks what its rows show, what a
 * claim grants and what is saved. A test that needs rewards first raises counters, through
 * change_Gold and change_Hp_Max or by setting the Total_ fields, and then opens the panel, since
 * opening is what turns a reached row claimable. AchievementPanelDriver does the tapping and finds
 * the rows; the results are read from the game's own fields and its news. A row's state is 0 in
 * progress, 1 claimable or 2 claimed.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Achievements;

public sealed class AchievementPanelTests : IDisposable
{
    private readonly MainSceneHost _game = new();
    private readonly AchievementPanelDriver _panel;

    public AchievementPanelTests()
    {
        _panel = new AchievementPanelDriver(_game);
        _game.Main.isWaKuangIng = false; // no mining gold feeding the counters
        _game.RunFor(5); // the welcome news drifts away first
    }

    public void Dispose() => _game.Dispose();

    private C_Achievement Achi => _game.Main.tC_Achievement;

    /// <summary>
    /// The button is hidden both before the need is reached and after the claim, so false alone
    /// does not tell those two states apart.
    /// </summary>
    private bool ClaimShown(int where) => _panel.Row(where).btn_getReward.GameObject.ActiveSelf;

    [Fact]
    public void New_game_lists_every_row_in_progress_in_two_neutral_tones()
    {
        _panel.Open();
        var rows = _game.Main.Image_All_Achievement_pf;
        var count = AchievementTable.Rows.Count;
        Assert.Equal(count, rows.Count);
        // The game's thirty rows fill 4120 units, one pitch a row.
        Assert.Equal(new System.Numerics.Vector2(1006, 4120 + (count - 30) * C_Main.AchievementRowPitch), _game.Main.content_Achievement.Size);
        Assert.Equal("累计获得100金币\n<size=27>奖励：30金币</size>", _panel.Row(0).text_info.Text);
        Assert.Equal("<size=27>0/100</size>", _panel.Row(0).text_ifDone.Text);
        Assert.Equal("<size=27>0/1万</size>", _panel.Row(2).text_ifDone.Text);
        Assert.All(Enumerable.Range(0, count), w => Assert.False(ClaimShown(w)));
        Assert.Equal(Enumerable.Range(0, count), _panel.Listed());
        Assert.All(Enumerable.Range(0, count), w =>
        {
            Assert.Equal(AchievementRowLook.Tones[w % 2], _panel.Row(w).image_Body.Color);
            Assert.Equal(Palette.PanelEdge, _panel.Row(w).image_Frame.Color);
        });
        // With two equal tones the alternation check above would pass without proving anything.
        Assert.NotEqual(AchievementRowLook.Tones[0], AchievementRowLook.Tones[1]);
        // Laid out one pitch apart from the top, in index order.
        Assert.Equal(C_Main.AchievementRowPitch, rows[0].LocalPosition.Y - rows[1].LocalPosition.Y, 3);
    }

    [Fact]
    public void Opening_completes_what_the_counters_reached_and_shows_progress_for_the_rest()
    {
        _game.Main.change_Gold(150);
        _panel.Open();
        // 150 gold reaches only row 0's need of 100; rows 1 to 3 need 1000, 10000 and 100000 and
        // stay at 0.
        Assert.Equal(new[] { 1, 0, 0, 0 }, Achi.Achi_ZhuangTai.Take(4));
        Assert.Equal("<size=35>已完成！</size>", _panel.Row(0).text_ifDone.Text);
        Assert.True(ClaimShown(0));
        Assert.Equal(new[] { "<size=27>150/1000</size>", "<size=27>150/1万</size>", "<size=27>150/10万</size>" },
            Enumerable.Range(1, 3).Select(w => _panel.Row(w).text_ifDone.Text));
    }

    [Fact]
    public void Claiming_grants_once_marks_the_row_and_saves()
    {
        _game.Main.change_Gold(150);
        _panel.Open();
        // Counted after the opening, so the one save expected below can only come from the claim.
        var saves = _game.Saves;
        _panel.Claim(0);
        // 150 + 30 = 180 in both: gold from a reward also feeds the counter that the gold rows
        // measure.
        Assert.Equal((180, 180), (_game.Main.Gold, Achi.Total_Gold));
        Assert.Contains("获得30金币！", _game.ShownNews());
        Assert.False(ClaimShown(0));
        Assert.Equal("<size=35>已完成！</size>", _panel.Row(0).text_ifDone.Text);
        Assert.Equal(2, Achi.Achi_ZhuangTai[0]);
        Assert.Equal(saves + 1, _game.Saves);
        // The fallback of -1 is no valid state, so a key that was never written cannot pass for a
        // saved one.
        Assert.Equal(2, SaveSystem.GetInt("Achi_ZhuangTai0", -1));

        // A second claim, by a stray call or after reopening, gives nothing and saves nothing.
        _game.Main.click_Achievement_getReward(0);
        _panel.Close();
        _panel.Open();
        Assert.False(ClaimShown(0));
        Assert.Equal("<size=35>已完成！</size>", _panel.Row(0).text_ifDone.Text);
        Assert.Equal((180, saves + 1), (_game.Main.Gold, _game.Saves));
    }

    [Fact]
    public void Partner_reward_adds_every_copy_and_shows_one_news()
    {
        _game.Main.change_Hp_Max(10_000);
        // Lets earlier news drift away, so that Assert.Single below sees the claim's news alone.
        _game.RunFor(5);
        _panel.Open();
        _panel.Claim(14);
        // All ten copies share one slot, whose level counts them; a partner that was not granted
        // gives -1 here and the next line throws.
        var slot = _game.Main.tMan.U_HuoBan_ID.IndexOf(20);
        Assert.Equal(10, _game.Main.tMan.U_HuoBan_Lv[slot]);
        var news = Assert.Single(_game.ShownNews());
        Assert.Equal("获得了10 <color=#00ff00>优秀</color>彩泉仙女 !", news);
    }

    [Theory]
    [InlineData(6, "获得1万金币！")]
    [InlineData(10, "获得10次寻宝次数！")]
    [InlineData(12, "获得3000攻击！")]
    [InlineData(24, "获得600生命上限！")]
    [InlineData(3, "获得了 <color=#FF0000>史诗</color>炼金法师 !")]
    [InlineData(18, "获得了 <color=#FFFF00>传说</color>小勇者 !")]
    public void Each_kind_of_reward_shows_its_news(int where, string news)
    {
        // One million is past the need of every row listed above, whichever of these five counters
        // it measures, so each case can claim its row straight after opening.
        Achi.Total_GoldMax = Achi.Total_AtkMax = Achi.Total_Gold = Achi.Total_WatchAD = Achi.Total_XunBao = 1_000_000;
        _panel.Open();
        _panel.Claim(where);
        Assert.Equal(news, Assert.Single(_game.ShownNews()));
    }

    [Fact]
    public void Plain_rewards_go_through_the_resource_caps()
    {
        var m = _game.Main;
        // Only the counter is raised, which readies row 12 (need 50000) and row 10 (need 500); the
        // attack cap itself stays at 60.
        Achi.Total_AtkMax = 60_000;
        Achi.Total_XunBao = 60;
        // Three below the top of the range, so the 10 hunts of row 10 would overflow by 7 if they
        // were added without a cap.
        m.XunBao_Count = int.MaxValue - 3;
        _panel.Open();
        _panel.Claim(12);
        _panel.Claim(24);
        _panel.Claim(10);
        Assert.Equal((60, 3000), (m.Atk, Achi.Total_Atk)); // attack stops at its cap, the counter takes it all
        // The 600 of row 24 raises current health along with its maximum, each from 600 to 1200.
        Assert.Equal((1200, 1200), (m.Hp, m.Hp_Max));
        Assert.Equal(int.MaxValue, m.XunBao_Count);
    }

    [Fact]
    public void A_counter_passing_its_threshold_shows_only_after_reopening()
    {
        _panel.Open();
        // Reaches row 0's need exactly while the panel is open; text, button and state all wait
        // for the next opening.
        _game.Main.change_Gold(100);
        Assert.Equal("<size=27>0/100</size>", _panel.Row(0).text_ifDone.Text);
        Assert.False(ClaimShown(0));
        Assert.Equal(0, Achi.Achi_ZhuangTai[0]);
        _panel.Close();
        _panel.Open();
        Assert.True(ClaimShown(0));
    }

    [Fact]
    public void Closing_removes_every_row()
    {
        _panel.Open();
        // Held before closing, because the list is empty afterwards and the destroyed row could no
        // longer be reached through it.
        var first = _game.Main.Image_All_Achievement_pf[0];
        _panel.Close();
        Assert.False(_game.Main.image_Achievement_BG.ActiveSelf);
        Assert.True(first.IsDestroyed);
        Assert.Empty(_game.Main.Image_All_Achievement_pf);
        _game.Host.Tap(_panel.MenuButton); // the menu is free again
        Assert.True(_game.Main.image_Achievement_BG.ActiveSelf);
    }
}
