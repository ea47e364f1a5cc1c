using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Achievements;

/// <summary>The achievement list says each row's state: rewards waiting on top, edged in green; rows in
/// progress next; claimed rows last, dimmed and checked.</summary>
public sealed class AchievementListOrderTests : IDisposable
{
    private readonly MainSceneHost _game = new();
    private readonly AchievementPanelDriver _panel;

    public AchievementListOrderTests()
    {
        _panel = new AchievementPanelDriver(_game);
        _game.Main.isWaKuangIng = false; // no mining gold feeding the counters
        _game.RunFor(5);
    }

    public void Dispose() => _game.Dispose();

    private C_Achievement Achi => _game.Main.tC_Achievement;

    /// <param name="states">Saved states as "index=state", the others in progress.</param>
    /// <param name="head">The rows expected before the rest, which follow in table order…</param>
    /// <param name="tail">…and then these.</param>
    [Theory]
    [InlineData("0=2 1=2", 0, "", "0 1")]
    [InlineData("14=1", 0, "14", "")]
    [InlineData("0=2 3=2 7=1 20=1", 0, "7 20", "0 3")]
    [InlineData("29=1 28=2 0=1", 0, "0 29", "28")]
    [InlineData("0=2", 1500, "1", "0")] // the counter reached row 1, so opening makes it claimable
    [InlineData("0=2 1=2 2=2", 15000, "", "0 1 2")] // past every gold row left but row 3's 10万
    [InlineData("0=7", 0, "", "")] // an unknown state starts over in progress
    public void Rows_are_listed_claimable_then_open_then_claimed(string states, int totalGold, string head, string tail)
    {
        foreach (var pair in states.Split(' '))
        {
            var parts = pair.Split('=').Select(int.Parse).ToArray();
            Achi.Achi_ZhuangTai[parts[0]] = parts[1];
        }
        Achi.Total_Gold = totalGold;
        _panel.Open();

        static int[] Ints(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        var (first, last) = (Ints(head), Ints(tail));
        var middle = Enumerable.Range(0, AchievementTable.Rows.Count).Except(first).Except(last);
        Assert.Equal(first.Concat(middle).Concat(last), _panel.Listed());
    }

    [Fact]
    public void Green_marks_only_what_can_be_claimed_and_claimed_rows_are_dimmed_and_checked()
    {
        Achi.Achi_ZhuangTai[0] = C_Achievement.ZhuangTai_YiLingQu;
        Achi.Total_Gold = 1500; // row 1 ready
        _panel.Open();

        var ready = _panel.Row(1);
        Assert.Equal(AchievementRowLook.ClaimableEdge, ready.image_Frame.Color);
        Assert.True(ready.btn_getReward.GameObject.ActiveSelf);
        Assert.False(ready.text_Check.GameObject.ActiveSelf);
        Assert.All(Enumerable.Range(2, 28), w => Assert.Equal(Palette.PanelEdge, _panel.Row(w).image_Frame.Color));

        var claimed = _panel.Row(0);
        Assert.Equal(Palette.PanelEdge, claimed.image_Frame.Color);
        Assert.True(claimed.text_Check.GameObject.ActiveSelf);
        Assert.Equal(Palette.TextDim, claimed.text_info.Color);
        Assert.Equal("<size=35>已完成！</size>", claimed.text_ifDone.Text);
        Assert.Equal(Palette.TextColor, _panel.Row(2).text_info.Color);
        Assert.False(_panel.Row(2).text_Check.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_claim_dims_its_row_in_place_and_the_next_opening_moves_it_down()
    {
        Achi.Total_Gold = 1500; // rows 0 and 1 ready
        _panel.Open();
        var listed = _panel.Listed();
        _panel.Claim(0);

        var row = _panel.Row(0);
        Assert.Equal(listed, _panel.Listed());
        Assert.True(row.text_Check.GameObject.ActiveSelf);
        Assert.False(row.btn_getReward.GameObject.ActiveSelf);
        Assert.Equal(Palette.PanelEdge, row.image_Frame.Color);
        Assert.Equal(AchievementRowLook.Tones[0], row.image_Body.Color);
        Assert.Equal(Palette.TextDim, row.text_info.Color);

        _panel.Close();
        _panel.Open();
        Assert.Equal(1, _panel.Listed()[0]);
        Assert.Equal(0, _panel.Listed()[^1]);
    }
}
