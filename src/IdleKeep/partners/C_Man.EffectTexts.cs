/*
 * Builds the sentence that tells the player what a partner's skill does at a given level. One
 * switch on the partner ID picks the sentence, and its amounts are worked out from the level on
 * the spot. Waiting periods are looked up, but the formulas and percentages are written into the
 * sentences, so changing a roll in C_Spell leaves the text as it was. Lines marked as unlocked at
 * level 5 or 10 appear at every level.
 */
using System.Globalization;

namespace IdleKeep;

public sealed partial class C_Man
{
    /// <summary>The compact number text, the same rule as the controller's.</summary>
    public string tKX_Num(int tNum) => C_Main.tKX_Num(tNum);

    /// <summary>What partner <paramref name="tID"/>'s skill does at level <paramref name="tLv"/>; empty for an unknown ID.</summary>
    public string Get_XiaoGuo(int tID, int tLv)
    {
        // Shortens the level-based amounts; partner 32's chance, a percentage capped at 150, is
        // joined on without it.
        string Num(int f) => tKX_Num(f);
        // A timed skill waits the period its balance table gives; a fight's combo, the skill table's.
        static string PeriodOf(int id, SkillTrigger trigger = SkillTrigger.Periodic) =>
            (trigger == SkillTrigger.Periodic ? BalanceTable.Current.Periods[id] : C_Spell.Skill(id, trigger)!.Period).ToString(CultureInfo.InvariantCulture);
        // Only the matching arm runs, so a period is looked up just for the partner asked about.
        // Partner 0 at level 1 gives 10, 3 and 20 for the caps and 5 for the healing. Level-up
        // skills fire with the level held before the gain, so at the current level their sentences
        // describe the next gain. Partner 32's chance is 10 % at level 1 and stops rising at level
        // 141.
        var Lv = tLv;
        return tID switch
        {
            0 => $"升级时，提升{Num(3 * Lv + 7)}生命上限、{Num(Lv + 2)}攻击上限和{Num(5 * Lv + 15)}金币上限。非战斗时每{PeriodOf(0)}秒回{Num(5 * Lv)}点生命。",
            1 => $"点击金币卡时，25%概率获得额外的{Num(Lv)}金币。",
            2 => $"25%概率使挖到的金币量+{Num(Lv)}。",
            3 => $"挖矿有20%概率产出一张攻击+{Num(Lv)}的卡。",
            4 => $"挖矿有20%概率产出一张生命上限+{Num(Lv + 2)}的卡。",
            5 => $"战斗时，每秒对敌人造成{Num(10 * Lv + 20)}点伤害。",
            6 => $"挖矿有20%概率产出一张攻击上限+{Num(Lv)}的卡。",
            7 => $"挖矿有20%概率产出一张治疗{Num(10 * Lv + 20)}生命的卡。",
            8 => $"挖矿有20%概率产出一张金币上限+{Num(Lv + 2)}的卡。",
            9 => $"战斗时，每次攻击有15%概率获得{Num(2 * Lv + 5)}金币。",
            10 => $"战斗时，每次攻击有50%概率吸取敌人{Num(3 * Lv + 5)}点生命。",
            11 => $"战斗时，每次攻击有20%概率攻击+{Num(2 * Lv + 4)}，攻击上限+{Num(Lv + 2)}。",
            12 => $"每次击败敌人后，产出一张{Num(20 * Lv + 40)}金币的卡。",
            13 => $"每{PeriodOf(13)}秒，+{Num(Lv)}攻击。",
            14 => $"每{PeriodOf(14)}秒，+{Num(2 * Lv + 4)}生命上限，+{Num(Lv)}攻击上限。",
            15 => $"每{PeriodOf(15)}秒，获得{Num(Lv + 2)}金币。",
            16 => $"获得金币时，15%概率额外获得{Num(Lv + 1)}金币。（可循环触发）",
            17 => $"攻击后20%概率再次攻击。（可循环触发）\n[5级解锁]触发再次攻击后75%概率+{Num(3 * Lv + 7)}攻击上限。",
            18 => $"提升攻击上限时，35%概率提升同等生命上限。\n[5级解锁]提升攻击时，35%概率提升同等攻击上限。\n[10级解锁]前2个技能的效果提升{Num(3 * Lv + 7)}%。",
            19 => $"该伙伴升级时，提升{Num(30 * Lv + 70)}生命上限。",
            20 => $"每{PeriodOf(20)}秒治疗{Num(Lv + 2)}点生命。",
            21 => $"战斗时，每次攻击有15%概率吸取敌人{Num(Lv + 1)}点攻击。(吸取的攻击永久保存！)",
            22 => $"每{PeriodOf(22)}秒，+{Num(Lv + 2)}金币上限。",
            23 => $"会自动帮你捡卡（那些超过10秒没被捡的卡）（自动捡卡可以触发各伙伴的技能）。每捡一张金币卡(无论谁捡的)，5%概率+{Num(Lv)}金币上限。",
            24 => $"战斗时，每次攻击35%概率造成额外{Num(3 * Lv + 7)}%点伤害。",
            25 => $"受到攻击伤害时，25%概率将该伤害降低{Num(3 * Lv + 4)}点（最低降至1点）。",
            26 => $"战斗开始时，立即对敌人造成一次{Num(20 * Lv + 40)}点的伤害。",
            27 => $"每{PeriodOf(27)}秒，随机产出10~15张金币+{Num(5 * Lv + 10)}、攻击+{Num(Lv + 2)}或生命+{Num(3 * Lv + 7)}的卡。",
            28 => $"该伙伴升级时，提升{Num(10 * Lv + 20)}攻击上限。\n[10级解锁]战斗时，每{PeriodOf(28, SkillTrigger.FightStart)}秒使小勇者发动一次六连击。",
            29 => "每升2级，提升1挖矿金币产出下限和上限。",
            30 => $"每{PeriodOf(30)}秒恢复0.2%+{Num(2 * Lv + 3)}点生命。",
            31 => $"看广告时，10%概率免看广告。广告后(不管有没有免看)，提升{Num(2 * Lv + 5)}生命、攻击和金币上限。",
            32 => $"每{PeriodOf(32)}秒，随机发动一个别的伙伴的时间技能（每x秒的技能）。" + Math.Min(Lv + 9, 150)
                + "%概率额外再发动一次。（概率上限150%，超出100%的概率将额外再次概率发动）",
            _ => "",
        };
    }
}
