/*
 * Checks the label of the mining speed-up against the stored time left. Start sets that time and
 * calls UpWKSpeed, after which the cases let seconds pass and compare the text with
 * tUpSpeedWK_Time_have.
 */
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Economy;

/// <summary>The mining speed-up's label tells the time left, ticking by the second between the game's
/// 10-second countdown steps, which it leaves as they were.</summary>
public sealed class SpeedUpLabelTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public SpeedUpLabelTests() => _game.RunFor(1);

    public void Dispose() => _game.Dispose();

    private C_Main M => _game.Main;

    private Label Label => M.text_UpWKSpeeding;

    /// <summary>
    /// Starting takes the first 10 seconds off at once, so 25 shows as 15. The single frame lets
    /// the label catch up.
    /// </summary>
    private void Start(int seconds)
    {
        M.tUpSpeedWK_Time_have = seconds;
        M.UpWKSpeed();
        _game.Host.RunFrames(1);
    }

    [Fact]
    public void A_full_speed_up_counts_down_from_23_59_50()
    {
        Start(86_400);
        Assert.Equal(86_390, M.tUpSpeedWK_Time_have);
        Assert.Equal("加速挖矿中 +50% 23:59:50", Label.Text);
        _game.RunFor(3.5);
        Assert.Equal("加速挖矿中 +50% 23:59:47", Label.Text);
        Assert.Equal(86_390, M.tUpSpeedWK_Time_have);
        _game.RunFor(7);
        Assert.Equal(86_380, M.tUpSpeedWK_Time_have);
        Assert.Equal("加速挖矿中 +50% 23:59:40", Label.Text);
    }

    [Fact]
    public void Between_steps_the_label_never_runs_ahead_of_the_next_step()
    {
        Start(25);
        Assert.Equal("加速挖矿中 +50% 00:00:15", Label.Text);
        _game.RunFor(9.5);
        // Only whole seconds passed are taken off: 15 - 9 = 6 after 9.5 s, so the step to 5 never
        // makes the label jump back up.
        Assert.Equal("加速挖矿中 +50% 00:00:06", Label.Text);
        _game.RunFor(0.6); // the step at 10 s leaves 5
        Assert.Equal("加速挖矿中 +50% 00:00:05", Label.Text);
        _game.RunFor(10);
        Assert.False(Label.GameObject.ActiveInHierarchy);
    }
}
