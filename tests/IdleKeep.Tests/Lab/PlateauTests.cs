using IdleKeep.Lab;

namespace IdleKeep.Tests.Lab;

public class PlateauTests
{
    // A timeline of minute rows in which only the named columns are set; every other reading is 0.
    private static Timeline Scripted(params (int Minutes, int Stage, int Attack)[] stretches)
    {
        var (stage, attack) = (TimelineColumns.IndexOf("stage"), TimelineColumns.IndexOf("attack"));
        var (hp, enemyHp, enemyAttack) = (TimelineColumns.IndexOf("hp_cap"), TimelineColumns.IndexOf("enemy_hp"), TimelineColumns.IndexOf("enemy_attack"));
        var rows = new List<long[]>();
        foreach (var (minutes, s, a) in stretches)
            for (var m = 0; m < minutes; m++)
            {
                var row = new long[TimelineColumns.All.Count];
                (row[stage], row[attack], row[hp], row[enemyHp], row[enemyAttack]) = (s, a + m, 1000, 5000, 300);
                rows.Add(row);
            }
        return Timeline.Of(rows);
    }

    [Fact]
    public void A_stretch_counts_from_an_hour_without_a_stage_gain_whatever_else_grows()
    {
        // Stage 1 for 30 minutes, stage 2 for exactly 60, stage 3 for 59, then stage 4 to the end (80 rows, so 79 minutes).
        var timeline = Scripted((30, 1, 10), (60, 2, 10), (59, 3, 10), (80, 4, 10));

        var found = Plateaus.Find(timeline, []);

        // The attack rises every minute, and no stretch ends for it.
        Assert.Equal([(30, 90, 2), (149, 228, 4)], found.Select(p => (p.FromMinute, p.ToMinute, p.Stage)));
    }

    [Fact]
    public void A_run_that_never_gains_a_stage_is_one_plateau_and_a_short_run_none()
    {
        Assert.Equal([(0, 120)], Plateaus.Find(Scripted((121, 1, 10)), []).Select(p => (p.FromMinute, p.ToMinute)));
        Assert.Empty(Plateaus.Find(Scripted((60, 1, 10)), []));
    }

    [Fact]
    public void The_fights_tried_at_the_stage_within_the_stretch_are_counted_with_the_one_that_ended_it()
    {
        var timeline = Scripted((10, 1, 10), (70, 2, 10), (5, 3, 10));
        Fight[] fights =
        [
            new(9 * 60, 1, true), // the win that reached stage 2
            new(20 * 60, 2, false), new(40 * 60, 2, false), new(79 * 60 + 30, 2, true),
            new(81 * 60, 3, false),
        ];

        var plateau = Assert.Single(Plateaus.Find(timeline, fights));

        Assert.Equal((2, 1, 2), (plateau.Stage, plateau.FightsWon, plateau.FightsLost));
    }

    [Theory]
    // 10 hits of 500 needed, the enemy lands 9 × 300 = 2700 of 1000 hp: the hero may take 3 hits, so must win in 4 (attack 1250), or have 2701 hp.
    [InlineData(500, 1000, 5000, 300, "attack 1,250 (had 500) or 2,701 hp (had 1,000)")]
    // Exactly at the edge: 999 hp outlast 3 hits of 300 (900), so 4 blows of 1250 win.
    [InlineData(1250, 1000, 5000, 300, "nothing by the plain exchange (needs 4 hits, takes 900 of 1,000 hp): the enemy's skills or the fighter's margin held it back")]
    // One hit fewer than it needs: 1249 needs 5 hits and takes 1200.
    [InlineData(1249, 1000, 5000, 300, "attack 1,250 (had 1,249) or 1,201 hp (had 1,000)")]
    public void What_the_hero_lacked_is_the_attack_or_the_hit_points_of_the_plain_exchange(long attack, long hp, long enemyHp, long enemyAttack, string lacked) =>
        Assert.Equal(lacked, Plateaus.Lacked(attack, hp, enemyHp, enemyAttack));
}
