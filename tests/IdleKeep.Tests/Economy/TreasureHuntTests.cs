/*
 * Checks the treasure hunt, which spends one try on a random prize: a partner for draws up to 39,
 * gold from 40, and a larger mixed prize from 85. OpenWith sets tries and stage and opens the
 * panel, the cases queue the numbers the hunt will draw, and a tap on HuntButton runs it. Results
 * are read from C_Main, the news, the achievement counter and the save file. Queued numbers must
 * stand in the order the hunt asks for them.
 */
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Economy;

public sealed class TreasureHuntTests : IDisposable
{
    private readonly MainSceneOnDemand _run = new();

    public void Dispose() => _run.Dispose();

    private MainSceneHost Game => _run.Game;

    private C_Main Main => Game.Main;

    private Button HuntButton => Main.image_XunBao_BG.Find("btn_XunBao")!.GetComponent<Button>()!;


    /// <summary>Gives tries and a stage, then opens the hunt from the menu.</summary>
    private void OpenWith(int tries, int stage = 0)
    {
        // The tries are added to the current count, which is 0 in a new game, so the count ends at
        // the number given.
        Main.change_XunBaoCount(tries);
        Main.tEnemy_Lv = stage;
        Game.TapMenu("XunBao");
    }

    [Fact]
    public void Without_tries_the_hunt_only_says_so()
    {
        OpenWith(0);
        var draws = Game.Host.Random.Draws;
        Game.Host.Tap(HuntButton);
        Assert.Equal("寻宝次数不足", Assert.Single(Game.ShownNews()));
        Assert.Equal((0, "0", 0), (Main.XunBao_Count, Main.text_XunBao_Count.Text, Main.tC_Achievement.Total_XunBao));
        Assert.Equal((0, 9000), (Main.Gold, Main.Gold_Max));
        // An unchanged draw counter proves that the refusal comes before any prize is drawn.
        Assert.Equal(draws, Game.Host.Random.Draws);
    }

    [Theory]
    [InlineData(40, 100, 0, 0)]
    [InlineData(84, 100, 0, 0)]
    [InlineData(85, 50, 5, 10)]
    [InlineData(99, 50, 5, 10)]
    public void Draws_from_40_give_gold_and_from_85_the_large_prize(int draw, int gold, int atk, int hpMax)
    {
        OpenWith(3);
        Game.Host.Random.Enqueue(draw);
        Game.Host.Tap(HuntButton);
        // A new game has 10 attack and 600 maximum health, so the rows give only the gains. At
        // stage 0 the gold takes no second draw, which is why one queued number is enough.
        Assert.Equal((gold, 10 + atk, 600 + hpMax), (Main.Gold, Main.Atk, Main.Hp_Max));
        Assert.Equal(new[] { 0 }, Main.tMan.U_HuoBan_ID);
        Assert.Equal((2, "2", 1), (Main.XunBao_Count, Main.text_XunBao_Count.Text, Main.tC_Achievement.Total_XunBao));
    }

    [Theory]
    [InlineData(39, 0, 2)]
    [InlineData(40, 100, 1)]
    [InlineData(85, 50, 1)]
    public void Every_hunt_is_in_the_file_as_soon_as_it_pays(int draw, int gold, int partnerLevel)
    {
        OpenWith(3);
        var saves = Game.Saves;
        // The 1 picks partner 0 when the first draw is 39, raising it to level 2. The gold rows do
        // not ask for it and leave it in the queue.
        Game.Host.Random.Enqueue(draw, 1);
        Game.Host.Tap(HuntButton);
        Assert.Equal(1, Game.Saves - saves);
        var file = SaveFileDump.Lines(_run.Save.SaveFile);
        Assert.Contains("XunBao_Count = 2", file);
        Assert.Contains("Total_XunBao = 1", file);
        Assert.Contains($"Gold = {gold}", file);
        Assert.Contains($"U_HuoBan_Lv0 = {partnerLevel}", file);
    }

    [Fact]
    public void Draws_to_39_give_a_partner_drawn_with_the_working_weights_new_or_levelled_and_save()
    {
        var working = Main.tMan.All_tHuoBan_QuanZhong_afterJiaCheng;
        // Weights of 5 for partner 0 and 10 for partner 17 sum to 15. Draw 5 is the last that
        // gives partner 0, and 15 is the last that gives 17.
        for (var i = 0; i < working.Count; i++) working[i] = i == 0 ? 5 : i == 17 ? 10 : 0;
        OpenWith(2);
        var saves = Game.Saves;
        Game.Host.Random.Enqueue(39, 5);
        Game.Host.Tap(HuntButton);
        Assert.Equal(new[] { 2 }, Main.tMan.U_HuoBan_Lv);
        Assert.Equal("寻宝:获得了 <color=#FFFF00>传说</color>小勇者 !", Assert.Single(Game.ShownNews()));

        Game.Host.Random.Enqueue(0, 15);
        Game.Host.Tap(HuntButton);
        Assert.Equal(new[] { 0, 17 }, Main.tMan.U_HuoBan_ID);
        Assert.Equal(new[] { 2, 1 }, Main.tMan.U_HuoBan_Lv);
        Assert.Contains("寻宝:获得了 <color=#FFFF00>传说</color>剑圣 !", Game.ShownNews());
        Assert.Equal(2, Game.Saves - saves);
        Assert.Equal((0, 2), (Main.XunBao_Count, Main.tC_Achievement.Total_XunBao));
    }

    [Theory]
    [InlineData(1, 0, 123, "寻宝:金币+123")]
    [InlineData(1, 4, 127, "寻宝:金币+127")]
    [InlineData(10, 0, 330, "寻宝:金币+330")]
    [InlineData(10, 49, 379, "寻宝:金币+379")]
    [InlineData(100, 499, 2899, "寻宝:金币+2899")]
    [InlineData(-50, 0, 100, "寻宝:金币+100")]
    [InlineData(int.MaxValue, 0, int.MaxValue, "寻宝:金币+21.47亿")]
    public void Gold_grows_with_the_stage_and_no_stage_wraps_it(int stage, int d, int amount, string news)
    {
        OpenWith(1, stage);
        // Lifts the cap out of the way, so that large amounts are not cut to the starting 9000.
        Main.Gold_Max = C_Main.CapLimit;
        Game.Host.Random.Enqueue(40);
        // The amount is 100 + 23 per stage + d: stage 10 with 49 gives 100 + 230 + 49 = 379. At
        // stage 0 or below no d is drawn and the amount stays at 100.
        if (stage > 0) Game.Host.Random.Enqueue(d);
        Game.Host.Tap(HuntButton);
        // At the highest stage the amount stops at int.MaxValue, which the news shows, while the
        // gold itself stops at the lower cap limit.
        Assert.Equal(Math.Min(amount, C_Main.CapLimit), Main.Gold);
        Assert.Equal(news, Assert.Single(Game.ShownNews()));
    }

    [Fact]
    public void Large_prize_lands_at_once_and_its_three_news_come_over_one_second()
    {
        OpenWith(1, 10);
        Game.Host.Random.Enqueue(85);
        Game.Host.Tap(HuntButton);
        // Stage 10 gives 200 gold, 25 attack and 40 maximum health, against 50, 5 and 10 at stage
        // 0. Current health rises with the maximum. All of it must be there before any time
        // passes.
        Assert.Equal((200, 35, 640, 640), (Main.Gold, Main.Atk, Main.Hp_Max, Main.Hp));
        Assert.Equal(new[] { "寻宝:金币+200" }, Game.ShownNews());
        // The second message comes about 0.5 s after the first and the third about 1 s after it,
        // so the checks stand 0.05 s to either side.
        Game.RunFor(0.45);
        Assert.Single(Game.ShownNews());
        Game.RunFor(0.1);
        Assert.Equal(new[] { "寻宝:金币+200", "寻宝:攻击+25" }, Game.ShownNews());
        Game.RunFor(0.5);
        Assert.Equal(new[] { "寻宝:金币+200", "寻宝:攻击+25", "寻宝:生命上限+40" }, Game.ShownNews());
    }

    [Theory]
    [InlineData(0, 7, 7)]
    [InlineData(5, -1, 4)]
    [InlineData(int.MaxValue - 3, 15, int.MaxValue)]
    [InlineData(0, -1, 0)]
    public void Count_of_tries_neither_wraps_nor_goes_below_zero(int start, int how, int expected)
    {
        // Set directly, so that the addition starts right at the edge: int.MaxValue - 3 + 15 would
        // wrap to a negative number in plain int arithmetic.
        Main.XunBao_Count = start;
        Main.change_XunBaoCount(how);
        Assert.Equal(expected, Main.XunBao_Count);
        Assert.Equal(expected.ToString(), Main.text_XunBao_Count.Text);
    }

    [Fact]
    public void Hunt_counter_stops_at_its_top()
    {
        Main.tC_Achievement.Total_XunBao = int.MaxValue;
        OpenWith(1);
        Game.Host.Random.Enqueue(40);
        Game.Host.Tap(HuntButton);
        Assert.Equal(int.MaxValue, Main.tC_Achievement.Total_XunBao);
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("-5", 0)]
    public void Start_up_shows_the_saved_count(string stored, int shown)
    {
        // Written before Main is first used, so the scene starts from this store. A negative saved
        // count is shown and held as 0.
        _run.Save.WriteStore(("tGameSaveData", "1"), ("XunBao_Count", stored));
        Assert.Equal((shown, shown.ToString()), (Main.XunBao_Count, Main.text_XunBao_Count.Text));
    }
}
