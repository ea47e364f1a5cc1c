using static IdleKeep.SkillTotal;
using static IdleKeep.SkillTrigger;

namespace IdleKeep;

// Every partner's skills by partner ID: what fires each one (for a change, which kinds it hears), its
// period where it is timed, what it gives at level L and which total that counts into. The triggers, the
// loops, the offline catch-up and the effect texts' periods all read this table; the action bodies say
// what a gain does.
public partial class C_Spell
{
    // An array, not a read-only list: every event and every gain looks a skill up here, and an array's
    // indexer is not an interface call.
    internal static readonly SkillEffect[][] SkillTable = new[]
    {
        /* 0 小勇者 */ new[]
        {
            On(LevelUp, (s, e) => s.action_0(e.Lv), Gain(One, L => 3 * L + 7), Gain(Two, L => L + 2), Gain(Three, L => 5 * L + 15)),
            Every(5, offline: true, (s, e) => s.action_0_two(e.Where), (s, e, n) => s.action_0_DoOne(e.Where, n, e.Offline), Gain(None, L => 5 * L)),
        },
        /* 1 小学者 */ new[] { On(GoldCardPicked, (s, e) => s.action_1(e.Lv, e.CardPosition), Gain(One, L => L)) },
        /* 2 地之学徒 */ new[] { Answer(GoldCardMade, (s, e) => s.action_2(e.Lv), Gain(One, L => L)) },
        /* 3 皇家铁匠 */ new[] { On(Mining, (s, e) => s.action_3(e.Lv), Gain(One, L => L)) },
        /* 4 树人守卫 */ new[] { On(Mining, (s, e) => s.action_4(e.Lv), Gain(One, L => L + 2)) },
        /* 5 初级士兵 */ new[] { On(FightStart, (s, e) => s.action_5(e.Lv), Gain(One, L => 10 * L + 20)) with { Period = 1 } },
        /* 6 白银剑客 */ new[] { On(Mining, (s, e) => s.action_6(e.Lv), Gain(One, L => L)) },
        /* 7 叶精灵 */ new[] { On(Mining, (s, e) => s.action_7(e.Lv), Gain(One, L => 10 * L + 20)) },
        /* 8 古树园丁 */ new[] { On(Mining, (s, e) => s.action_8(e.Lv), Gain(One, L => L + 2)) },
        /* 9 侠盗 */ new[] { On(AfterAttack, (s, e) => s.action_9(e.Lv), Gain(One, L => 2 * L + 5)) },
        /* 10 鲜血法师 */ new[] { On(AfterAttack, (s, e) => s.action_10(e.Lv), Gain(One, L => 3 * L + 5)) },
        /* 11 夜剑客 */ new[] { On(AfterAttack, (s, e) => s.action_11(e.Lv), Gain(One, L => 2 * L + 4), Gain(Two, L => L + 2)) },
        /* 12 赏金猎人 */ new[] { On(FightWon, (s, e) => s.action_12(e.Lv), Gain(One, L => 20 * L + 40)) },
        /* 13 森林教练 */ new[] { Every(50, offline: true, (s, e) => s.action_13(e.Where), (s, e, n) => s.action_13_DoOne(e.Where, n), Gain(One, L => L)) },
        /* 14 皇家剑士 */ new[] { Every(60, offline: true, (s, e) => s.action_14(e.Where), (s, e, n) => s.action_14_DoOne(e.Where, n), Gain(One, L => 2 * L + 4), Gain(Two, L => L)) },
        /* 15 小福生 */ new[] { Every(9, offline: true, (s, e) => s.action_15(e.Where), (s, e, n) => s.action_15_DoOne(e.Where, n), Gain(One, L => L + 2)) },
        /* 16 炼金法师 */ new[] { Hear([C_Main.Kind_Gold], (s, lv, _, _) => s.action_16(lv), Gain(One, L => L + 1)) },
        // One counts the extra hits, two the attack cap gained from level 5.
        /* 17 剑圣 */ new[] { On(AfterAttack, (s, e) => s.action_17(e.Lv), Gain(One, _ => 1), Gain(Two, L => 3 * L + 7)) },
        // One counts the attack-cap rises it copied, two the attack rises.
        /* 18 圣丁大帝 */ new[] { Hear([C_Main.Kind_AtkMax, C_Main.Kind_Atk], (s, lv, kind, how) => s.action_18(lv, kind, how), Copies(One), Copies(Two)) },
        /* 19 魔像 */ new[] { On(LevelUp, (s, e) => s.action_19(e.Lv), Gain(One, L => 30 * L + 70)) },
        /* 20 彩泉仙女 */ new[] { Every(3, offline: true, (s, e) => s.action_20(e.Where), (s, e, n) => s.action_20_DoOne(e.Where, n), Gain(One, L => L + 2)) },
        /* 21 禁忌魔女 */ new[] { On(AfterAttack, (s, e) => s.action_21(e.Lv), Gain(One, L => L + 1)) },
        /* 22 隐匿拾荒者 */ new[] { Every(20, offline: true, (s, e) => s.action_22(e.Where), (s, e, n) => s.action_22_DoOne(e.Where, n), Gain(One, L => L + 2)) },
        /* 23 光辉天使 */ new[]
        {
            On(GameStart, (s, _) => s.tMain.isAutoClickCard = true),
            On(GoldCardPicked, (s, e) => s.action_23_two(e.Lv, e.CardPosition), Gain(One, L => L)),
        },
        // A share of the hero's attack at the moment the extra damage lands.
        /* 24 战天使 */ new[] { On(AfterAttack, (s, e) => s.action_24(e.Lv), Gain(One, (L, m) => (3 * L + 7) * 0.01 * m.Atk)) },
        /* 25 守护天使 */ new[] { Answer(HeroHit, (s, e) => s.action_25(e.Lv), Gain(One, L => 3 * L + 4)) },
        /* 26 小刺客 */ new[] { On(FightStart, (s, e) => s.action_26(e.Lv), Gain(One, L => 20 * L + 40)) },
        /* 27 森林女王 */ new[]
        {
            Every(45, offline: true, (s, e) => s.action_27(e.Where), (s, e, n) => s.action_27_DoOne(e.Where, n, e.Offline),
                Gain(One, L => 5 * L + 10), Gain(Two, L => L + 2), Gain(Three, L => 3 * L + 7)),
        },
        /* 28 六手罗刹 */ new[]
        {
            On(LevelUp, (s, e) => s.action_28(e.Lv), Gain(One, L => 10 * L + 20)),
            // From level 10, a six-hit combo; two counts the combos.
            On(FightStart, (s, e) => s.action_28_two(e.Lv), Gain(Two, _ => 1)) with { Period = 2.5 },
        },
        // Every second level only.
        /* 29 白龙学者 */ new[] { On(LevelUp, (s, e) => s.action_29(e.Lv), Gain(One, _ => 1)) },
        /* 30 冒险勇者 */ new[]
        {
            Every(6, offline: true, (s, e) => s.action_30(e.Where), (s, e, n) => s.action_30_DoOne(e.Where, n, e.Offline),
                Gain(One, (L, m) => m.Hp_Max * 0.002 + 5 + (2 * L - 2))),
        },
        /* 31 跃天使 */ new[]
        {
            Answer(BeforeAd, (s, e) => s.action_31(e.Lv) ? 1 : 0),
            On(AfterAd, (s, e) => s.action_31_two(e.Lv), Gain(One, L => 2 * L + 5)),
        },
        // Fires another partner's timed skill; nothing of its own, and nothing while the game is closed.
        /* 32 时间法师 */ new[] { Every(25, offline: false, (s, e) => s.action_32(e.Where), (s, e, _) => s.action_32_DoOne(e.Where, TimeMageChance(s.LevelAt(e.Where)))) },
    };

    private static SkillEffect On(SkillTrigger trigger, Action<C_Spell, SkillEvent> act, params SkillGain[] gains) =>
        new(trigger, gains) { Reaction = act };

    private static SkillEffect Answer(SkillTrigger trigger, Func<C_Spell, SkillEvent, int> act, params SkillGain[] gains) =>
        new(trigger, gains) { Answer = act };

    /// <summary>A skill on <see cref="SkillTrigger.ResourceChange"/> for the kinds listed, its action taking the level, the kind and the amount.</summary>
    private static SkillEffect Hear(int[] kinds, Action<C_Spell, int, int, int> heard, params SkillGain[] gains) =>
        On(ResourceChange, (s, e) => heard(s, e.Lv, e.Kind, e.How), gains) with { HeardKinds = kinds, Heard = heard };

    private static SkillEffect Every(double period, bool offline, Action<C_Spell, SkillEvent> loop, Action<C_Spell, SkillEvent, int> fire, params SkillGain[] gains) =>
        On(Periodic, loop, gains) with { Period = period, Offline = offline, Fire = fire };

    private static SkillGain Gain(SkillTotal total, Func<double, double> rule) => new(total, (lv, _) => rule(lv));

    private static SkillGain Gain(SkillTotal total, Func<double, C_Main, double> rule) => new(total, rule);

    private static SkillGain Copies(SkillTotal total) => new(total, null);

    /// <summary>Whether any of partner <paramref name="tID"/>'s gains counts into a total, so that it has a record text.</summary>
    internal static bool CountsIntoATotal(int tID) =>
        tID >= 0 && tID < SkillTable.Length && SkillTable[tID].Any(skill => skill.CountsIntoATotal);

    /// <summary>Partner <paramref name="tID"/>'s skill on <paramref name="trigger"/>; none for an ID outside the catalog.</summary>
    internal static SkillEffect? Skill(int tID, SkillTrigger trigger)
    {
        if (tID < 0 || tID >= SkillTable.Length) return null;
        foreach (var effect in SkillTable[tID])
            if (effect.Trigger == trigger) return effect;
        return null;
    }
}
