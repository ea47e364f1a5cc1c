/*
 * Runs the building panel: four buildings are priced, described and raised one level at a time,
 * and each new level is saved at once. Opening the panel calls show_Building_info, which works out
 * the prices from the levels and leaves them in tBuilding_Price. An upgrade and its refusal check
 * read those stored prices, so they must have been filled before a click is handled. After paying,
 * the upgrade raises the level, applies its effect and rebuilds the panel for the next one.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>
    /// Indices shared by the level, price and label arrays. Code below also writes them as plain 0
    /// to 3, so renumbering means changing both.
    /// </summary>
    public const int Building_Bank = 0, Building_Tavern = 1, Building_MiningMin = 2, Building_MiningMax = 3;
    public const string MiningMinAheadNews = "不能再提升了，请先提升挖矿上限等级！";

    public GameObject image_Building_BG = null!;
    public Label[] tBuilding_Info_nowLv = new Label[4];
    public Label[] tBuilding_Info_nextLv = new Label[4];
    public Label[] tBuilding_LvUp_Price = new Label[4];
    public Label tBuilding_JiuGuanLv = null!;
    public Label text_Building_Gold = null!;

    public void click_Show_Building()
    {
        image_Building_BG.SetActive(true);
        show_Building_info();
    }

    public void click_ColseShow_Building() => image_Building_BG.SetActive(false);

    public void click_Building_LvUp(int where)
    {
        if (Building_LvUp_Refusal(where) is { } refusal)
        {
            show_News(refusal);
            if (refusal == NotEnoughGoldNews) Sounds.Play(SoundCue.Refused);
            return;
        }
        // Read before the panel is rebuilt, which overwrites this entry with the next level's
        // price.
        var price = tBuilding_Price[where];
        change_Gold(-price);
        Sounds.Play(SoundCue.Purchase);
        tBuilding_Lv[where] = CappedSum(tBuilding_Lv[where], 1, int.MaxValue);
        var n = tBuilding_Lv[where];
        // The bank has no case, since BankAmount works from its level at each payout. For the
        // mining bounds n is the new level and the division drops the remainder: reaching level 6
        // adds 1 to the lower bound, reaching level 7 adds 2.
        switch (where)
        {
            case Building_MiningMin: Gold_WK_Min = CappedSum(Gold_WK_Min, n / 7 + 1, CapLimit); break;
            case Building_MiningMax: Gold_WK_Max = CappedSum(Gold_WK_Max, n / 7 + 2, CapLimit); break;
            case Building_Tavern: RaiseTavernWeights(n); break;
        }
        show_Building_info();
        SaveGame();
        show_News(where switch
        {
            Building_Bank => "银行升了1级！",
            Building_Tavern => "酒馆升了1级！",
            Building_MiningMin => "挖矿下限升了1级！",
            Building_MiningMax => "挖矿上限升了1级！",
            _ => "该建筑升了1级！",
        });
    }

    /// <summary>The news an upgrade of <paramref name="where"/> would be refused with now, or none: the lower
    /// mining bound may not run more than one level ahead of the upper one, whatever the gold.</summary>
    public string? Building_LvUp_Refusal(int where)
    {
        // Equal levels pass, while 4 against 3 is refused. The sum is formed in 64 bits so a top
        // level cannot wrap.
        if (where == Building_MiningMin && tBuilding_Lv[2] >= (long)tBuilding_Lv[3] + 1) return MiningMinAheadNews;
        return Gold < tBuilding_Price[where] ? NotEnoughGoldNews : null;
    }

    public void show_Building_info()
    {
        int L(int i) => tBuilding_Lv[i];
        var balance = BalanceTable.Current;
        tBuilding_Price[0] = balance.BuildingPrice(UpgradePrice(200, 200, 300, L(0)));
        tBuilding_Price[1] = balance.BuildingPrice(UpgradePrice(450, 450, 1000, L(1)));
        tBuilding_Price[2] = balance.BuildingPrice(UpgradePrice(25, 45, 100, L(2)));
        tBuilding_Price[3] = balance.BuildingPrice(UpgradePrice(35, 95, 170, L(3)));

        tBuilding_Info_nowLv[0].Text = get_Building_Info_baseLv(0, L(0));
        tBuilding_Info_nextLv[0].Text = get_Building_Info_baseLv(0, NextLevel(L(0)));
        tBuilding_Info_nowLv[1].Text = "酒馆可以招募各类伙伴";
        tBuilding_Info_nextLv[1].Text = "提升高品质伙伴的出现概率";
        tBuilding_JiuGuanLv.Text = "Lv " + ((long)L(1) + 1);
        // Shows the bound itself rather than a value worked out from the level, because
        // change_Gold_WK_Min moves it too.
        tBuilding_Info_nowLv[2].Text = "挖矿产出下限：" + tKX_Num(Gold_WK_Min);
        // For the mining bounds this adds one upgrade's gain to the present bound, so the text
        // holds for the next level alone.
        tBuilding_Info_nextLv[2].Text = get_Building_Info_baseLv(2, NextLevel(L(2)));
        tBuilding_Info_nowLv[3].Text = "挖矿产出上限：" + tKX_Num(Gold_WK_Max);
        tBuilding_Info_nextLv[3].Text = get_Building_Info_baseLv(3, NextLevel(L(3)));
        for (var i = 0; i < 4; i++) tBuilding_LvUp_Price[i].Text = tKX_Num(tBuilding_Price[i]) + "金币";
        show_Building_Gold();
    }

    public void show_Building_Gold() => text_Building_Gold.Text = tKX_Num(Gold);

    /// <summary>What building <paramref name="where"/> gives at level <paramref name="tLv"/>.</summary>
    public string get_Building_Info_baseLv(int where, int tLv) => where switch
    {
        0 => "每10秒获得 " + tKX_Num(BankAmount(tLv)) + " 金币上限",
        1 => "提升出现高品质伙伴的概率",
        2 => "挖矿产出下限：" + tKX_Num(CappedSum(Gold_WK_Min, tLv / 7 + 1, int.MaxValue)),
        3 => "挖矿产出上限：" + tKX_Num(CappedSum(Gold_WK_Max, tLv / 7 + 2, int.MaxValue)),
        _ => "",
    };

    /// <summary>(a·L + b)·L + c, formed in 64 bits; a price past the 32-bit range can never be paid.</summary>
    private static int UpgradePrice(long a, long b, long c, int level)
    {
        // For the bank's 200, 200, 300, levels 0, 1 and 2 give 300, 700 and 1500 before the
        // balance table is applied.
        long l = level;
        var price = (a * l + b) * l + c;
        return (int)Math.Clamp(price, 0, int.MaxValue);
    }

    private static int NextLevel(int level) => CappedSum(level, 1, int.MaxValue);
}
