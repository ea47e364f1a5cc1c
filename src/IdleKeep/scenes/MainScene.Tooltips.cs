/*
 * Attaches help texts to controls that other builders have already made. BuildTooltips reaches
 * them by node path or through fields of C_Main, so it must run after those panels exist. Each
 * control gets a function rather than a finished string, so prices, counts and refusals are read
 * when the text is asked for. Tip formats most of the texts; the helpers under it look up offers,
 * chances and enemy skills and return an empty string when there is nothing to explain.
 */
using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>The hover help of the main scene: every menu entry, purchase, upgrade and recruit button says what
/// it does, its price and what is missing when it cannot act; the controls a long press explains show the same
/// on a rest of the pointer or a click. Built last, so the tips lie over every panel and news.</summary>
public static partial class MainScene
{
    private static void BuildTooltips(GameObject canvas, C_Main main)
    {
        var layer = TooltipLayer.Build(canvas);
        // The path consists of node names from the given parent down, so a node renamed in its
        // builder must be renamed here as well.
        Button At(GameObject parent, string path) => parent.Find(path)!.GetComponent<Button>()!;
        // For controls whose purpose is to explain: besides the hover tip, a click pins the text
        // through the layer, which is why the layer is built first.
        void Informs(Button control, Func<string> text)
        {
            control.Informs = true;
            Tooltip.Attach(control, text);
            control.AddClickListener(() => layer.Pin(control));
        }

        var bg = main.image_BG;
        foreach (var (name, text) in MenuTips(main)) Tooltip.Attach(At(bg, "MenuBar/btn_Menu_" + name), text);
        Tooltip.Attach(At(bg, "ResourcePanel/AvatarFrame"), () => Tip("更换", "点击更换形象", main.ChangeManImage_Refusal()));
        Tooltip.Attach(At(bg, "btn_AnZhuZhuanQian"), () => Tip("按住赚金币", "按住按钮持续获得金币"));
        Tooltip.Attach(main.btn_ToSave, () => Tip("保存", "立即保存游戏", main.ToSave_Refusal()));
        // Uses the same refusal as the tip above, so the look of the button and the reason given
        // cannot disagree.
        DisabledLook.Attach(main.btn_ToSave, main.ToSave_Refusal);
        Tooltip.Attach(At(bg, "btn_Stats"), () => Tip("统计", "查看资源的变化与累计数据"));
        Tooltip.Attach(At(bg, "btn_Settings"), () => Tip("设置", "声音、音量、全屏与数字格式"));
        Tooltip.Attach(main.btn_AD_1_UpWKSpeed.GetComponent<Button>()!, () => Tip("加速挖矿", "观看一段简短视频广告，挖矿速度提升50%，持续24小时。"));
        Tooltip.Attach(main.btn_AD_2_AddXunBaoCount.GetComponent<Button>()!, () => Tip("寻宝次数", "观看一段简短视频广告，获得7次寻宝次数。"));

        foreach (var (i, name, _) in ShopGoods)
        {
            var where = i;
            // Quotes the labels on the panel, so the tip shows the same effect and price as the
            // entry. The numeric price goes along separately because Tip needs it to work out a
            // gold shortfall.
            Tooltip.Attach(At(main.image_Shop_Goods[i], "btn_Buy"), () => Tip("购买" + name,
                main.text_Shop_Info[where].Text + "\n价格：" + main.text_Shop_Price[where].Text + AtCap(main, where),
                main.Shop_Buy_Refusal(where), main.tGoods_Price[where], main));
        }
        for (var i = 0; i < Buildings.Length; i++)
        {
            // A for loop has one i for all its rounds, and the tip runs long after the loop.
            // Without this copy, every tip would read index Buildings.Length, past the last
            // building.
            var where = i;
            Tooltip.Attach(At(main.image_Building_BG, $"Window/Building_{i}/btn_LvUp"), () => Tip(Buildings[where].Name + "升级",
                "下一级：" + main.tBuilding_Info_nextLv[where].Text + "\n价格：" + main.tBuilding_LvUp_Price[where].Text,
                main.Building_LvUp_Refusal(where), main.tBuilding_Price[where], main));
        }

        var tavern = main.image_ZhaoMu_BG;
        for (var i = 0; i < C_Main.ZhaoMu_SlotCount; i++)
        {
            var where = i;
            // The slot's own button explains the partner, beside the hold listeners from
            // TavernSlot; the buy button inside it gets an ordinary tip with price and refusal.
            Informs(main.images_ZhaoMu_HuoBan[i].GetComponent<Button>()!, () => OfferInfo(main, where));
            Tooltip.Attach(At(main.images_ZhaoMu_HuoBan[i], "btn_Buy"), () => Tip("购买伙伴",
                OfferName(main, where) + "\n价格：" + main.text_ZhaoMu_HuoBan_Price[where].Text,
                main.ZhaoMu_Buy_Refusal(where), OfferPrice(main, where), main));
        }
        Tooltip.Attach(At(tavern, "Window/btn_ZhaoMu_Buy_All"), () => Tip("一键购买", "购买所有金币足够的伙伴",
            main.ZhaoMu_CanBuyAny() ? null : C_Main.NotEnoughGoldNews));
        Tooltip.Attach(At(tavern, "Window/btn_ZhaoMu_Refresh"), () => Tip("刷新",
            "刷新酒馆的伙伴\n免费刷新次数：" + Count(main.howJiuGuanShuaXin) + "（每小时+1）", main.ZhaoMu_Refresh_Refusal()));
        Informs(At(tavern, "Window/GoldBar/btn_ZhaoMu_GaiLv"), () => Chances(main));
        Tooltip.Attach(At(tavern, "Window/btn_To_Shop"), () => Tip("商店", "前往商店"));
        Tooltip.Attach(At(main.image_Shop_BG, "Window/btn_To_ZhaoMu"), () => Tip("酒馆", "前往酒馆"));

        for (var i = 0; i < main.text_EnemySkill.Length; i++)
        {
            var where = i;
            // The button sits on the chip that is the label's parent, not on the label.
            Informs(main.text_EnemySkill[i].GameObject.Parent!.GetComponent<Button>()!, () => EnemySkillInfo(main, where));
        }
        // 1L makes the sum a long, so it cannot wrap at the int limit before Count formats it. A
        // tEnemy_Lv of 4 announces stage 5.
        Tooltip.Attach(main.btn_Fight[0], () => Tip("开始战斗", "挑战第" + Count(main.tEnemy_Lv + 1L) + "关的敌人\n战斗胜利可获得寻宝次数"));
        Tooltip.Attach(At(main.image_XunBao_BG, "Window/btn_XunBao"), () => Tip("寻宝",
            "消耗1次寻宝次数\n剩余寻宝次数：" + Count(main.XunBao_Count), main.XunBao_Refusal()));
        // Sets only the flag on this template; unlike Informs above, it attaches no text and no
        // pinning click.
        main.pf_btn_HuoBan.GetComponent<Button>()!.Informs = true;
    }

    // A purchase the rule allows that can add nothing: the resource it raises is at its cap.
    private static string AtCap(C_Main main, int where)
    {
        // Attack is measured against the player's own Atk_Max, the three caps against CapLimit.
        // With Atk 500 and Atk_Max 500 the tip gains the line 攻击已达上限. Other goods, such as
        // Goods_Heal, fall through to false and add nothing.
        var full = where switch
        {
            C_Main.Goods_Atk => main.Atk >= main.Atk_Max,
            C_Main.Goods_HpMax => main.Hp_Max >= C_Main.CapLimit,
            C_Main.Goods_AtkMax => main.Atk_Max >= C_Main.CapLimit,
            C_Main.Goods_GoldMax => main.Gold_Max >= C_Main.CapLimit,
            _ => false,
        };
        // First cannot fail here: full is true only for four goods, and all four are in ShopGoods.
        return full ? "\n<color=#FFA3A3>" + ShopGoods.First(g => g.Index == where).Name + "已达上限</color>" : "";
    }

    /// <summary>
    /// Each Name completes the node name btn_Menu_ in the menu bar, so it must match the button
    /// there and is not shown to the player.
    /// </summary>
    private static (string Name, Func<string> Text)[] MenuTips(C_Main main) =>
    [
        ("Shop", () => Tip("商店", "用金币购买生命上限、攻击上限、攻击、治疗和金币上限")),
        ("Tavern", () => Tip("酒馆", "用金币招募伙伴\n免费刷新次数：" + Count(main.howJiuGuanShuaXin))),
        ("Building", () => Tip("建筑", "升级银行、酒馆、挖矿下限和挖矿上限")),
        ("HuoBan", () => Tip("伙伴", "查看伙伴的技能与等级")),
        ("Achievement", () => Tip("成就", "完成成就，领取奖励")),
        ("Fight", () => Tip("战斗", "挑战第" + Count(main.tEnemy_Lv + 1L) + "关的敌人\n战斗胜利可获得寻宝次数")),
        ("XunBao", () => Tip("寻宝", "剩余寻宝次数：" + Count(main.XunBao_Count) + "\n可能获得伙伴、金币，或金币、攻击与生命上限大奖")),
    ];

    /// <summary>A tip: its title in gold, what the control does, and, when it cannot act, what is missing in the
    /// short colour; a gold shortfall says how much gold is missing.</summary>
    internal static string Tip(string title, string body, string? refusal = null, int price = 0, C_Main? main = null)
    {
        var tip = "<color=#FFC845>" + title + "</color>\n" + body;
        if (refusal == null) return tip;
        // Only the gold refusal is extended, and only if main is given and the price really
        // exceeds the gold. With price 500 and Gold 120 it adds the shortfall of 380; any other
        // refusal, or a call without main, shows its text unchanged.
        var missing = refusal == C_Main.NotEnoughGoldNews && main != null && price > main.Gold
            ? refusal + "，还差" + C_Main.tKX_Num(price - main.Gold) + "金币"
            : refusal;
        return tip + "\n<color=#FFA3A3>" + missing + "</color>";
    }

    private static int OfferId(C_Main main, int where) => main.ZhaoMu_HuoBan_ID[where];

    /// <summary>
    /// Guards the partner lists against ids that name nobody: with 40 names, 0 to 39 pass while -1
    /// and 40 do not. Only the name list is measured, so the quality and price lists must be at
    /// least as long.
    /// </summary>
    private static bool IsPartner(C_Main main, int id) => id >= 0 && id < main.tMan.All_tHuoBan_Name.Count;

    private static string OfferName(C_Main main, int where)
    {
        var id = OfferId(main, where);
        return IsPartner(main, id) ? C_Main.get_PinZhi_String(main.tMan.All_tHuoBan_PinZhi[id]) + main.tMan.All_tHuoBan_Name[id] : "";
    }

    /// <summary>
    /// Gives 0 for a slot without a partner, which keeps Tip from reporting a shortfall while gold
    /// is not negative.
    /// </summary>
    private static int OfferPrice(C_Main main, int where)
    {
        var id = OfferId(main, where);
        return IsPartner(main, id) ? main.tMan.All_tHuoBan_Price[id] : 0;
    }

    // What holding the offer shows: the partner and its effect at level 1.
    private static string OfferInfo(C_Main main, int where)
    {
        var id = OfferId(main, where);
        return IsPartner(main, id) ? OfferName(main, where) + "\n" + main.tMan.Get_XiaoGuo(id, 1) : "";
    }

    // What holding 概率 shows: the chances at the tavern's level and one level up.
    private static string Chances(C_Main main)
    {
        // A level below zero counts as 0: -1 shows the chances for levels 0 and 1, while 3 shows 3
        // and 4.
        var level = Math.Max(0, main.tBuilding_Lv[C_Main.Building_Tavern]);
        return "<color=#FFC845>各品质出现概率</color>\n当前酒馆等级\n" + C_Main.ZhaoMu_GaiLv_Text(level)
            + "\n酒馆升一级后\n" + C_Main.ZhaoMu_GaiLv_Text(level + 1L);
    }

    // What holding an enemy skill shows; an empty chip explains nothing.
    private static string EnemySkillInfo(C_Main main, int where)
    {
        var skill = main.tEnemy_Skill[where];
        return skill < 1 ? "" : Tip(main.text_EnemySkill[where].Text, main.tSpell_E.tE_Skill_Info(skill, main.tEnemy_Skill_Lv[where]));
    }

    /// <summary>
    /// Plain digits whatever the system's language: 12345 gives 12345, without separators.
    /// </summary>
    private static string Count(long n) => n.ToString(CultureInfo.InvariantCulture);
}
