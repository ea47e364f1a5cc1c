using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Achievements;

/// <summary>The achievement menu entry's badge counts the rewards ready to claim, from the moment a counter
/// reaches a threshold (the panel need not have been opened) until the reward is claimed; hidden at none.</summary>
public sealed class ClaimableBadgeTests : IDisposable
{
    private readonly MainSceneHost _game = new();
    private readonly AchievementPanelDriver _panel;

    public ClaimableBadgeTests()
    {
        _panel = new AchievementPanelDriver(_game);
        _game.RunFor(5); // the welcome news drifts away first
    }

    public void Dispose() => _game.Dispose();

    private C_Achievement A => _game.Main.tC_Achievement;

    /// <summary>The badge's number after the next frame, or null while it is hidden.</summary>
    private string? Badge()
    {
        _game.Host.RunFrames(1);
        var badge = _panel.MenuButton.GameObject.Find("Badge")!;
        return badge.ActiveSelf ? badge.Find("text_Count")!.GetComponent<Label>()!.Text : null;
    }

    [Fact]
    public void Counts_thresholds_as_they_are_reached_and_claims_as_they_are_made()
    {
        Assert.Null(Badge());
        A.Total_Gold = 99;
        Assert.Null(Badge());
        A.Total_Gold = 100;
        Assert.Equal("1", Badge());
        _game.Main.change_Gold(900); // 1000 gold in all reaches the second gold row
        Assert.Equal("2", Badge());
        A.Total_XunBao = 10;
        Assert.Equal("3", Badge());

        // Opening marks them completed; the count stays what it was.
        _panel.Open();
        Assert.Equal("3", Badge());
        _panel.Claim(0);
        Assert.Equal("2", Badge());
        _panel.Claim(1);
        _panel.Claim(23);
        Assert.Null(Badge());
        // Claimed rewards stay out of the count after the panel closes and opens again.
        _panel.Close();
        _panel.Open();
        Assert.Null(Badge());
    }

    public static TheoryData<AchiCounter> Counters => new(Enum.GetValues<AchiCounter>());

    // The count is kept between frames until what it reads changes: each counter must be among what it watches.
    [Theory]
    [MemberData(nameof(Counters))]
    public void Follows_every_counter_an_achievement_measures(AchiCounter counter)
    {
        Assert.Null(Badge());
        var need = AchievementTable.Rows.Where(r => r.Counter == counter).Min(r => r.Need);
        ref var value = ref CounterField(counter);
        value = need;
        Assert.Equal(AchievementTable.Rows.Count(r => r.Counter == counter && r.Need <= need).ToString(), Badge());
        value = need - 1;
        Assert.Null(Badge());
    }

    private ref int CounterField(AchiCounter counter)
    {
        switch (counter)
        {
            case AchiCounter.Gold: return ref A.Total_Gold;
            case AchiCounter.GoldMax: return ref A.Total_GoldMax;
            case AchiCounter.Atk: return ref A.Total_Atk;
            case AchiCounter.AtkMax: return ref A.Total_AtkMax;
            case AchiCounter.HpMax: return ref A.Total_HpMax;
            case AchiCounter.WatchAD: return ref A.Total_WatchAD;
            case AchiCounter.XunBao: return ref A.Total_XunBao;
            default: throw new ArgumentOutOfRangeException(nameof(counter), counter, "a counter this test does not know");
        }
    }
}
