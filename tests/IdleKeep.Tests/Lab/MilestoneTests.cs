/*
 * Drives Milestones through a hand-set game view, so no game is played. Each test changes the
 * stage, roster, counters or claimed flags of a ScriptedGame, then calls Check with the game time
 * in seconds. Events are stamped with the time of the Check that first sees them, so the order of
 * changes and calls is what is tested. The results are read from Reached, or from Outcomes for the
 * achievements.
 */
using IdleKeep.Lab;

namespace IdleKeep.Tests.Lab;

public class MilestoneTests
{
    // Partner 0 is the legendary starting hero, 1 an excellent, 10 and 11 epics, 17 a legendary.
    private sealed class ScriptedGame : IMilestoneView
    {
        public int Stage { get; set; } = 1;
        public List<int> Owned { get; } = [0];
        /// <summary>
        /// Indexed like AchievementTable.Rows, as ClaimedRows is, so one row number serves the
        /// table, both arrays and the outcomes.
        /// </summary>
        public int[] Counters { get; } = new int[AchievementTable.Rows.Count];
        public bool[] ClaimedRows { get; } = new bool[AchievementTable.Rows.Count];

        public IReadOnlyList<int> Roster => Owned;
        public int QualityOf(int partner) => PartnerCatalog.Rows[partner].PinZhi;
        public string NameOf(int partner) => PartnerCatalog.Rows[partner].Name;
        public int Counter(int achievement) => Counters[achievement];
        public bool Claimed(int achievement) => ClaimedRows[achievement];
    }

    [Fact]
    public void Only_partners_gained_in_play_count_the_first_of_each_quality_once()
    {
        var game = new ScriptedGame();
        var milestones = new Milestones();
        // Partner 0 is already owned at this check. It must neither be reported nor use up the
        // first legendary, which 17 still takes at 180.
        milestones.Check(game, 0);
        game.Owned.Add(10);
        milestones.Check(game, 60);
        // A second epic: the expected list has no entry at 120, since 10 was already the first of
        // that quality.
        game.Owned.Add(11);
        milestones.Check(game, 120);
        game.Owned.Add(17);
        milestones.Check(game, 180);

        Assert.Equal(
            [(60.0, "first epic (史诗) partner", "鲜血法师"), (180.0, "first legendary (传说) partner", "剑圣")],
            milestones.Reached.Where(m => m.Kind == MilestoneKind.Partner).Select(m => (m.GameSeconds, m.Key, m.Partner)));
    }

    [Fact]
    public void Stages_are_named_once_each_even_when_several_are_passed_at_once()
    {
        var game = new ScriptedGame();
        var milestones = new Milestones();
        milestones.Check(game, 0);
        // The jump from 1 to 30 passes 10 and 25 between two checks, so both carry the time 10.
        // The check at 20 sees the same stage and must add nothing.
        game.Stage = 30;
        milestones.Check(game, 10);
        milestones.Check(game, 20);

        Assert.Equal([(10.0, "stage 10"), (10.0, "stage 25")], milestones.Reached.Select(m => (m.GameSeconds, m.Key)));
    }

    [Fact]
    public void Every_achievement_ends_claimed_reachable_or_with_why_not()
    {
        var game = new ScriptedGame();
        var milestones = new Milestones();
        // The ad row is looked up by its counter kind, so it may move in the table; the gold rows
        // are taken by position and must stay the first three.
        var (gold100, gold1000, gold10000, ads10) = (0, 1, 2, AchievementTable.Rows.ToList().FindIndex(r => r.Counter == AchiCounter.WatchAD));
        // 2500 lies between the second and third targets: 100 and 1000 are reachable at this
        // check, 10000 is not.
        game.Counters[gold100] = game.Counters[gold1000] = game.Counters[gold10000] = 2500;
        milestones.Check(game, 5);
        game.ClaimedRows[gold100] = true;
        milestones.Check(game, 9);

        var outcomes = milestones.Outcomes();

        Assert.Equal(AchievementTable.Rows.Count, outcomes.Count);
        Assert.Equal((5.0, 9.0, "claimed"), (outcomes[gold100].ReachableAt, outcomes[gold100].ClaimedAt, outcomes[gold100].Why(adsWatched: false)));
        Assert.Equal("reachable, not claimed (this player claims nothing)", outcomes[gold1000].Why(false));
        Assert.Equal("counter at 2500 of 10000", outcomes[gold10000].Why(false));
        Assert.Equal("needs ads, and none were watched (counter at 0 of 10)", outcomes[ads10].Why(adsWatched: false));
        Assert.Equal("counter at 0 of 10", outcomes[ads10].Why(adsWatched: true));
    }
}
