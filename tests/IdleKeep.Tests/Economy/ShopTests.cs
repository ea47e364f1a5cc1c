/*
 * Checks the shop panel: what is on offer, what a purchase costs and does, and how the panel and
 * the tavern open each other. A case sets gold or purchase counts on C_Main, opens the shop from
 * the menu and taps real buttons, then compares labels, news and fields. Goods are addressed by
 * the index that image_Shop_Goods, the label arrays and Buy_HowTime share.
 */
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Economy;

public sealed class ShopTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public ShopTests() => _game.RunFor(5); // the welcome news drifts away first

    public void Dispose() => _game.Dispose();

    private C_Main M => _game.Main;

    private void Open() => _game.TapMenu("Shop");

    private void Buy(int where) => _game.Host.Tap(M.image_Shop_Goods[where].Find("btn_Buy")!.GetComponent<Button>()!);

    [Fact]
    public void New_game_offers_small_gains_for_25_gold_and_a_heal_by_the_cap()
    {
        Open();
        // Index 4 is left out of both lists. The heal of 60 is a tenth of the starting maximum of
        // 600 and has its own price.
        Assert.Equal(new[] { "生命上限+5", "攻击上限+2", "攻击+1", "治疗60点生命", "金币上限+3" },
            new[] { 0, 1, 2, 3, 5 }.Select(i => M.text_Shop_Info[i].Text));
        Assert.Equal(new[] { "25金币", "25金币", "25金币", "12金币", "25金币" },
            new[] { 0, 1, 2, 3, 5 }.Select(i => M.text_Shop_Price[i].Text));
        Assert.False(M.image_Shop_Goods[C_Main.Goods_AdGold].ActiveSelf);
    }

    [Theory]
    [InlineData(C_Main.Goods_HpMax, "生命上限+5", "生命上限+10", "50金币")]
    [InlineData(C_Main.Goods_AtkMax, "攻击上限+2", "攻击上限+4", "50金币")]
    [InlineData(C_Main.Goods_Atk, "攻击+1", "攻击+2", "50金币")]
    [InlineData(C_Main.Goods_GoldMax, "金币上限+3", "金币上限+6", "50金币")]
    public void Each_purchase_makes_the_next_dearer_and_stronger(int where, string news, string nextInfo, string nextPrice)
    {
        M.Gold = 100;
        Open();
        Buy(where);
        // The first purchase costs 25 and the second would cost 50, with a doubled gain. The label
        // must follow the gold without the shop being opened again.
        Assert.Equal(75, M.Gold);
        Assert.Equal("75", M.text_Shop_Gold.Text);
        Assert.Contains(news, _game.ShownNews());
        Assert.Equal((nextInfo, nextPrice), (M.text_Shop_Info[where].Text, M.text_Shop_Price[where].Text));
        Assert.Equal(1, M.Buy_HowTime[where]);
    }

    [Fact]
    public void Purchase_effects_reach_the_resources()
    {
        M.Gold = 100;
        Open();
        Buy(C_Main.Goods_HpMax);
        Buy(C_Main.Goods_Atk);
        // Raising the maximum lifts current health by the same 5. Counts are kept per item, so the
        // second item still costs 25.
        Assert.Equal((605, 605, 11), (M.Hp, M.Hp_Max, M.Atk));
    }

    [Fact]
    public void Heal_at_full_health_takes_the_price_and_says_so()
    {
        M.Gold = 100;
        Open();
        Buy(C_Main.Goods_Heal);
        // At full health the 12 gold is spent but the count stays 0; only a heal that restores
        // something counts as a purchase.
        Assert.Equal((88, 0), (M.Gold, M.Buy_HowTime[C_Main.Goods_Heal]));
        Assert.Contains("你的生命已满，无需治疗", _game.ShownNews());
        M.Hp = 500;
        Buy(C_Main.Goods_Heal);
        Assert.Equal((560, 1), (M.Hp, M.Buy_HowTime[C_Main.Goods_Heal]));
        Assert.Contains("治疗了60生命", _game.ShownNews());
    }

    [Fact]
    public void Without_the_gold_only_what_is_affordable_sells()
    {
        M.Gold = 24;
        Open();
        Buy(C_Main.Goods_AtkMax);
        // 24 is one short of the price of 25, so gold and the attack cap must both stay as they
        // were.
        Assert.Equal((24, 60), (M.Gold, M.Atk_Max));
        Assert.Contains("金币不足", _game.ShownNews());
    }

    [Fact]
    public void A_hand_edited_count_cannot_wrap_the_price()
    {
        M.Buy_HowTime[C_Main.Goods_HpMax] = int.MaxValue;
        Open();
        // The count is at the top of int, so a plain 32-bit product would overflow. The price
        // shown is about 2,047,000,000, still below int.MaxValue.
        Assert.Equal("20.47亿金币", M.text_Shop_Price[C_Main.Goods_HpMax].Text);
    }

    [Fact]
    public void Shop_and_tavern_lead_to_each_other()
    {
        Open();
        _game.Host.Tap(M.image_Shop_BG.Find("btn_To_ZhaoMu")!.GetComponent<Button>()!);
        Assert.False(M.image_Shop_BG.ActiveSelf);
        Assert.True(M.image_ZhaoMu_BG.ActiveSelf);
        _game.Host.Tap(M.image_ZhaoMu_BG.Find("btn_To_Shop")!.GetComponent<Button>()!);
        Assert.False(M.image_ZhaoMu_BG.ActiveSelf);
        Assert.True(M.image_Shop_BG.ActiveSelf);
    }
}
