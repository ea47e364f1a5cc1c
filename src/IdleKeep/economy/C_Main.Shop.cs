/*
 * Runs the shop panel, whose six entries sell growing stat gains, a heal and a gold bonus for
 * watching an advert. shop_ShowGoods works out prices and texts and stores the prices in
 * tGoods_Price, which a click then charges, so it has to run before a purchase. Buy_HowTime counts
 * purchases per entry and drives both price and gain of the growing ones. Each completed click
 * ends by showing the goods again, which sets the next prices.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const int Goods_HpMax = 0, Goods_AtkMax = 1, Goods_Atk = 2, Goods_Heal = 3, Goods_AdGold = 4, Goods_GoldMax = 5;
    public const string FullHealthNews = "你的生命已满，无需治疗";

    public GameObject image_Shop_BG = null!;
    public Label[] text_Shop_Name = new Label[6];
    public Label[] text_Shop_Info = new Label[6];
    public Label[] text_Shop_Price = new Label[6];
    public GameObject[] image_Shop_Goods = new GameObject[6];
    public Label text_Shop_Gold = null!;

    public void click_Shop()
    {
        image_Shop_BG.SetActive(true);
        shop_ShowGoods();
    }

    public void click_close_Shop() => image_Shop_BG.SetActive(false);

    public void shop_ShowGoods()
    {
        show_Shop_Gold();
        ShowGrowingGoods(Goods_HpMax, "生命上限+", 5);
        ShowGrowingGoods(Goods_AtkMax, "攻击上限+", 2);
        ShowGrowingGoods(Goods_Atk, "攻击+", 1);
        var h = HealAmount();
        // The heal costs a fifth of what it restores, both cut to whole numbers: a maximum health
        // of 1000 heals 100 for 20 before the shop's balance is applied.
        tGoods_Price[Goods_Heal] = BalanceTable.Current.ShopPrice((int)(h * 0.2));
        text_Shop_Info[Goods_Heal].Text = "治疗" + tKX_Num(h) + "点生命";
        text_Shop_Price[Goods_Heal].Text = tKX_Num(tGoods_Price[Goods_Heal]) + "金币";
        var adReady = if_have_tAD[0] && AD_Cd_time[0] <= 0;
        image_Shop_Goods[Goods_AdGold].SetActive(adReady);
        if (adReady)
        {
            text_Shop_Info[Goods_AdGold].Text = "观看简短视频广告，获得" + tKX_Num(AdGoldAmount()) + "金币！(每看一次这个广告，广告金币增加100)";
            // A zero price lets the advert entry go through the same gold check and payment as the
            // others.
            tGoods_Price[Goods_AdGold] = 0;
        }
        ShowGrowingGoods(Goods_GoldMax, "金币上限+", 3);
    }

    public void show_Shop_Gold() => text_Shop_Gold.Text = tKX_Num(Gold);

    public void click_Shop_Buy(int where)
    {
        // Tested before any gold moves, so a click turned away here costs nothing.
        if (where == Goods_AdGold && RefusedWhileAnAdPlays(tAD_BuyGold, "bonus")) return;
        var price = tGoods_Price[where];
        if (Gold < price)
        {
            show_News(NotEnoughGoldNews);
            Sounds.Play(SoundCue.Refused);
            return;
        }
        change_Gold(-price);
        Sounds.Play(SoundCue.Purchase);
        show_Shop_Gold();
        // The steps 5, 2, 1 and 3 repeat those in shop_ShowGoods. Change them together, or an
        // entry would promise a different gain from the one it gives.
        switch (where)
        {
            case Goods_HpMax: BuyGrowing(where, 5, change_Hp_Max, "生命上限+"); break;
            case Goods_AtkMax: BuyGrowing(where, 2, change_Atk_Max, "攻击上限+"); break;
            case Goods_Atk: BuyGrowing(where, 1, change_Atk, "攻击+"); break;
            case Goods_GoldMax: BuyGrowing(where, 3, change_Gold_Max, "金币上限+"); break;
            case Goods_AdGold:
                PayOrShow(after_watchAD_BuyGold, tAD_BuyGold);
                break;
            case Goods_Heal:
                // The gold is already gone here. The count rises only when health was restored,
                // and it does not affect the heal's price, which follows maximum health.
                if (!HealthFull())
                {
                    var h = HealAmount();
                    heal_Hp_U(h);
                    show_News("治疗了" + tKX_Num(h) + "生命");
                    Buy_HowTime[where] = CappedSum(Buy_HowTime[where], 1, int.MaxValue);
                }
                // At full health the price stays paid, as the entry warns.
                else show_News(FullHealthNews);
                break;
        }
        // Needed after every purchase: the bought entry's price has moved, and a higher maximum
        // health also changes the heal's amount and price.
        shop_ShowGoods();
    }

    /// <summary>What buying entry <paramref name="where"/> would answer instead of its gain, or none: the gold
    /// falls short (nothing is paid), or the heal finds full health (the price is still paid, as the entry warns).</summary>
    public string? Shop_Buy_Refusal(int where)
    {
        // Gold is tested first, as in click_Shop_Buy, so the answer matches what a click would
        // say.
        if (Gold < tGoods_Price[where]) return NotEnoughGoldNews;
        return where == Goods_Heal && HealthFull() ? FullHealthNews : null;
    }

    private bool HealthFull() => Hp >= Hp_Max;

    /// <summary>An entry that gives step·(n+1) for 25·(n+1) gold after n purchases.</summary>
    private void ShowGrowingGoods(int where, string info, int step)
    {
        // After two purchases the maximum health entry, with step 5, offers 15 for 75 before
        // balancing.
        tGoods_Price[where] = BalanceTable.Current.ShopPrice(Grown(25, Buy_HowTime[where]));
        text_Shop_Info[where].Text = info + tKX_Num(Grown(step, Buy_HowTime[where]));
        text_Shop_Price[where].Text = tKX_Num(tGoods_Price[where]) + "金币";
    }

    private void BuyGrowing(int where, int step, Action<int> effect, string news)
    {
        // Taken before the count rises, so the buyer gets the amount the entry was showing.
        var amount = Grown(step, Buy_HowTime[where]);
        effect(amount);
        show_News(news + tKX_Num(amount));
        Buy_HowTime[where] = CappedSum(Buy_HowTime[where], 1, int.MaxValue);
    }

    /// <summary>step·(n+1), formed in 64 bits and held inside the cap limit, so no count makes it wrap.</summary>
    private static int Grown(int step, int n) => (int)Math.Clamp(step * ((long)n + 1), 0, CapLimit);

    private int HealAmount() => (int)(Hp_Max * 0.1);

    /// <summary>
    /// Starts at 300 and gains 100 per counted purchase, so a count of 3 gives 600. The long factor
    /// keeps the product from wrapping before it is clamped.
    /// </summary>
    private int AdGoldAmount() => (int)Math.Clamp(100L * Buy_HowTime[Goods_AdGold] + 300, 0, CapLimit);
}
