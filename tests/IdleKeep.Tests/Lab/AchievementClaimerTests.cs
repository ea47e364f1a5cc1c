using IdleKeep.Lab;

namespace IdleKeep.Tests.Lab;

public sealed class AchievementClaimerTests
{
    /// <summary>Rows far down the table are listed at the top once ready; the claimer scrolls to where each is
    /// listed, not to its index.</summary>
    [Fact]
    public void The_active_player_claims_every_reward_ready_wherever_its_row_is_listed()
    {
        using var game = new LabGame(seed: 1);
        var a = game.Main.tC_Achievement;
        a.Total_HpMax = 10_000; // rows 13 and 14
        a.Total_XunBao = 10; // row 23
        game.Host.RunFrames(1);
        var claimer = new AchievementClaimer();
        claimer.ClaimReady(game);
        Assert.Equal(3, claimer.Claimed);
        Assert.All(new[] { 13, 14, 23 }, where => Assert.Equal(C_Achievement.ZhuangTai_YiLingQu, a.Achi_ZhuangTai[where]));
    }
}
