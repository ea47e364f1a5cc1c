namespace IdleKeep;

public sealed partial class C_Man
{
    /// <summary>What partner <paramref name="tID"/>'s skill has produced so far; empty for a partner whose skill counts
    /// nothing (the time mage) and for unknown IDs.</summary>
    public string Get_SkillValue(int tID) => !C_Spell.CountsIntoATotal(tID) ? ""
        : SkillValueText(tID, tMain.tHuoBan_Skill_Value_one[tID], tMain.tHuoBan_Skill_Value_two[tID], tMain.tHuoBan_Skill_Value_three[tID]);

    /// <summary>The record text of partner <paramref name="tID"/> for these totals (what a skill produced so far,
    /// or over a stretch of time away).</summary>
    public static string SkillValueText(int tID, int totalOne, int totalTwo, int totalThree)
    {
        var one = C_Main.tKX_Num(totalOne);
        var two = C_Main.tKX_Num(totalTwo);
        var three = C_Main.tKX_Num(totalThree);
        return tID switch
        {
            0 => $"已提升了 {one} 生命上限、{two} 攻击上限和 {three} 金币上限。",
            1 or 9 or 12 or 15 or 16 => $"已获得了 {one} 金币。",
            2 => $"金币量加过了 {one} 。",
            3 or 13 => $"已提升了 {one} 攻击。",
            4 or 19 => $"已提升了 {one} 生命上限。",
            5 => $"已造成 {one} 点伤害。",
            6 => $"已提升了 {one} 攻击上限。",
            7 => $"已治疗了 {one} 生命。",
            8 or 22 or 23 => $"已提升了 {one} 金币上限。",
            10 => $"吸取过 {one} 点生命。",
            11 => $"攻击已加 {one} ，攻击上限已加 {two} 。",
            14 => $"已提升了 {one} 生命上限，{two} 攻击上限。",
            17 => $"已再次攻击了 {one} 次。\n已获得了 {two} 攻击上限。",
            18 => $"已提升了 {one} 生命上限， {two} 攻击上限。",
            20 => $"已治疗了 {one} 点生命。",
            21 => $"已吸取过 {one} 点攻击。",
            24 or 26 => $"已造成过 {one} 点伤害。",
            25 => $"已伤害降低过 {one} 点。",
            27 => $"已获得了 {one} 金币，{two} 点攻击，{three} 点生命。",
            28 => $"已提升了 {one} 攻击上限。\n发动过 {two} 次六连击。",
            29 => $"已提升了 {one} 挖矿金币产出下限和上限。",
            30 => $"已恢复了 {one} 点生命。",
            31 => $"已提升了 {one} 生命、攻击和金币上限。",
            _ => "",
        };
    }
}
