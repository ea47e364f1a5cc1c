/*
 * Exercises three sources of income: the mining bar that drops cards, the bank that raises the
 * gold cap, and the button that pays while held. xUnit builds the class anew for each test, so a
 * test has a main scene of its own. It sets fields on the scene's C_Main, advances the clock by
 * frames or seconds, then reads fields and widgets back. The frame counts rest on one step taking
 * two frames, so another step time would shift many expected numbers.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Economy;

public sealed class GoldProductionTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public void Dispose() => _game.Dispose();

    private int CardCount => _game.Main.image_BG.Children.Count(c => c.GetComponent<SelfUI_Card_Gold>() != null);

    [Theory]
    [InlineData(0, 199)]
    [InlineData(1, 133)]
    public void Mining_cycle_pays_out_on_its_last_step(int speed, int stepsBefore)
    {
        var m = _game.Main;
        m.WK_Speed = speed;
        m.WaKuang_Value = 0;
        // Each step waits 0.02 s, which the frame timer rounds up to two frames at 60 per second.
        _game.Host.RunFrames(stepsBefore * 2 - 1);
        // With 199 steps before the payout, 397 frames have run here, and no card may be out yet.
        Assert.Equal(0, m.howCardNow);
        // Four more frames carry the bar past its end, so a value below 10 means that it has
        // started again from the beginning.
        _game.Host.RunFrames(4);
        Assert.True(m.WaKuang_Value < 10);
        _game.Host.RunFrames(20);
        Assert.InRange(m.howCardNow, 2, 3);
    }

    [Fact]
    public void Mining_stands_still_while_paused_and_keeps_its_progress()
    {
        var m = _game.Main;
        _game.RunFor(1);
        m.isWaKuangIng = false;
        var progress = m.WaKuang_Value;
        _game.RunFor(10);
        Assert.Equal(progress, m.WaKuang_Value);
        Assert.Equal(progress, m.slider_WaKuang.Value);
        m.isWaKuangIng = true;
        _game.RunFor(0.1);
        Assert.True(m.WaKuang_Value > progress);
    }

    [Fact]
    public void Mining_cards_carry_an_amount_between_the_bounds()
    {
        var m = _game.Main;
        m.WaKuang_Value = 398;
        // The pass bound is drawn before each pass: 3, 3, 3 make three cards and 2 ends the loop.
        // Each card then draws its amount and its landing point.
        _game.Host.Random.Enqueue(3, 3, 3, 2, 3, 0, 0, 6, 0, 0, 4, 0, 0);
        _game.Host.RunFrames(40);
        var amounts = m.image_BG.Children.Select(c => c.GetComponent<SelfUI_Card_Gold>()).Where(v => v != null).Select(v => v!.text_Num.Text);
        Assert.Equal(new[] { "3", "6", "4" }, amounts);
        Assert.Equal(0, _game.Host.Random.Pending);
    }

    [Fact]
    public void Mining_bounds_stop_at_the_cap_limit()
    {
        _game.Main.change_Gold_WK_Max(C_Main.CapLimit);
        _game.Main.change_Gold_WK_Min(5);
        // The change is added to the bound: 5 gives 8, so the lower bound began at 3, while the
        // upper one stops at the limit.
        Assert.Equal((C_Main.CapLimit, 8), (_game.Main.Gold_WK_Max, _game.Main.Gold_WK_Min));
    }

    /// <summary>
    /// The expected steps all fit 1 + level × (level + 1) / 2: level 3 gives 1 + 6 = 7 and level 10
    /// gives 1 + 55 = 56.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 7)]
    [InlineData(10, 56)]
    public void Bank_raises_the_gold_cap_every_ten_seconds(int level, int step)
    {
        var m = _game.Main;
        m.tBuilding_Lv[0] = level;
        var before = m.Gold_Max;
        // Two ten-second rounds fit into 20.5 s, and the half second keeps the second clear of the
        // edge.
        _game.RunFor(20.5);
        Assert.Equal(before + 2 * step, m.Gold_Max);
    }

    [Fact]
    public void Holding_the_button_pays_every_fifty_steps_and_a_release_keeps_the_bar()
    {
        var m = _game.Main;
        var button = m.image_BG.Find("btn_AnZhuZhuanQian")!.GetComponent<Button>()!;
        m.tBuilding_Lv[0] = 3;
        _game.RunFor(5);
        var gold = m.Gold;
        _game.Host.Press(button);
        // 49 steps of two frames fill the bar to 98, one step short of paying.
        _game.Host.RunFrames(49 * 2);
        _game.Host.Release(button);
        _game.Host.RunFrames(10);
        Assert.Equal((98, 98f, gold), (m.tAnZhuZhuanQian_JinDu, m.slider_AnZhuZhuanQian.Value, m.Gold));
        _game.Host.Press(button);
        // The bar kept its 98, so one further step of two frames completes the fifty and pays the
        // 7 gold of level 3.
        _game.Host.RunFrames(2);
        Assert.Equal(gold + 7, m.Gold);
        Assert.Contains(_game.FloatingTexts(), t => t.Text == "金币+7" && t.GameObject.LocalPosition.X == 64);
    }

    [Theory]
    [InlineData("focus lost")]
    [InlineData("released off the button")]
    public void Holding_ends_when_the_window_loses_the_focus_or_the_pointer_comes_up_anywhere(string end)
    {
        var m = _game.Main;
        var button = m.image_BG.Find("btn_AnZhuZhuanQian")!.GetComponent<Button>()!;
        m.tBuilding_Lv[0] = 3;
        _game.RunFor(5);
        var gold = m.Gold;
        _game.Host.Press(button);
        _game.Host.RunFrames(100);
        Assert.Equal(gold + 7, m.Gold);

        if (end == "focus lost") _game.Host.Engine.NotifyFocusLost();
        else _game.Host.Engine.Pointer.Up(m.text_Gold.GameObject.WorldRect.Centre);
        // Ten seconds are 600 frames or 300 steps, enough for six more payments if the hold were
        // still running.
        _game.RunFor(10);

        Assert.Equal(gold + 7, m.Gold);
        Assert.False(m.is_AnZhuZhuanQian_ing);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_tap_shorter_than_a_step_earns_nothing()
    {
        var m = _game.Main;
        _game.Host.Tap(m.image_BG.Find("btn_AnZhuZhuanQian")!.GetComponent<Button>()!);
        _game.RunFor(1);
        Assert.Equal(0, m.tAnZhuZhuanQian_JinDu);
    }

    [Fact]
    public void Pressing_again_within_a_step_restarts_the_one_chain_so_the_bar_fills_no_faster()
    {
        var m = _game.Main;
        var button = m.image_BG.Find("btn_AnZhuZhuanQian")!.GetComponent<Button>()!;
        _game.Host.Press(button);
        _game.Host.RunFrames(61);
        _game.Host.Release(button);
        var oneHold = m.tAnZhuZhuanQian_JinDu;
        _game.Host.RunFrames(10);
        m.tAnZhuZhuanQian_JinDu = 0;

        _game.Host.Press(button);
        _game.Host.RunFrames(1);
        _game.Host.Release(button);
        _game.Host.Press(button);
        _game.Host.RunFrames(60);
        _game.Host.Release(button);

        // Both runs hold the button for 61 frames, the second split as 1 and 60. The restart may
        // cost one step, worth 2 on the bar, while two chains side by side would go well past the
        // upper bound.
        Assert.InRange(m.tAnZhuZhuanQian_JinDu, oneHold - 2, oneHold);
    }
}
