/*
 * Checks that changed balance constants reach the game being played, and that they alter only what
 * they should. The first test plays baseline and changed games in one comparing run and sets their
 * timelines side by side, column by column. The second plays only a changed game and holds its
 * enemy against the standard table.
 */
using IdleKeep.Lab;

namespace IdleKeep.Tests.Lab;

public class WhatIfTests
{
    /// <summary>
    /// The columns expected to differ; all others are compared for equality, so a new shop price
    /// column belongs in this list.
    /// </summary>
    private static readonly string[] Prices = ["price_hp_cap", "price_attack_cap", "price_attack", "price_heal", "price_gold_cap"];

    [Fact]
    public void A_shop_price_factor_of_2_doubles_every_shop_price_and_changes_nothing_else_the_idle_player_sees()
    {
        // The idle player buys nothing, so both games play alike minute for minute, and only the prices differ.
        using var run = new LabRun(new LabSettings(0.05, "") { Changes = [new SettingChange("shop.price_factor", 2)], Compare = true });
        Assert.Equal(0, run.ExitCode);
        var (baseline, changed) = (run.TimelineOf("timeline-baseline-idle-seed1.csv"), run.TimelineOf("timeline-changed-idle-seed1.csv"));
        Assert.Equal(baseline.Length, changed.Length);

        foreach (var column in Prices)
        {
            var (b, c) = (LabRun.Column(baseline, column), LabRun.Column(changed, column));
            // Twice zero is zero, so without this check a column of missing prices would pass as
            // doubled.
            Assert.All(b, price => Assert.True(price > 0, $"{column} shows no price"));
            Assert.Equal(b.Select(price => 2 * price), c);
        }
        var header = baseline[0].Split(',');
        // Skips minute and hours, which only give the row's time.
        foreach (var column in header.Skip(2).Where(c => !Prices.Contains(c)))
            Assert.Equal(LabRun.Column(baseline, column), LabRun.Column(changed, column));

        var report = run.Report;
        Assert.StartsWith("# Balance lab report\n\n**Constants changed in the \"changed\" runs**", report);
        Assert.Contains("- `shop.price_factor` 1 → 2 (multiplies every shop price)\n", report);
        Assert.Contains("| value | baseline idle | changed idle |", report);
    }

    [Fact]
    public void A_changed_enemy_is_what_the_game_puts_on_the_stage()
    {
        using var run = new LabRun(new LabSettings(0.02, "") { Changes = [new SettingChange("enemy.hp_factor", 3), new SettingChange("enemy.attack_factor", 0.5)] });

        // Stage 1's enemy has 100 hit points and attack 3.
        Assert.Equal((300, 1), (run.Final("enemy_hp"), run.Final("enemy_attack")));
        // The standard values behind the figures above: 100 × 3 is 300, and 3 × 0.5 is 1.5, which
        // the timeline shows as 1. Stages count from 0 in this call, so 0 stands for stage 1.
        Assert.Equal(BalanceTable.Standard.Enemy(C_Main.EnemyOfStage(0)), (100, 3));
    }
}
