/*
 * Supplies the display name and the effect text for skill ids 1 to 8 and 100 to 104; both lookups
 * give an empty text for any other id. Chances and intervals are literals in the sentences, so
 * changing how a skill acts means changing its sentence too.
 */
namespace IdleKeep;

public sealed partial class C_Spell_E
{
    /// <summary>
    /// These are the same ids the skill switches of this class dispatch on; a new one without an
    /// arm here shows a blank name.
    /// </summary>
    public string tE_Skill_Name(int tID) => tID switch
    {
        1 => "撕抓",
        2 => "割裂",
        3 => "生命回复",
        4 => "战意",
        5 => "汲血",
        6 => "额外攻击",
        7 => "坚皮",
        8 => "激怒",
        100 => "远古血脉",
        101 => "超级吸血",
        102 => "深渊力量",
        103 => "疯狂攻击",
        104 => "硬化皮肤",
        _ => "",
    };

    /// <summary>What a skill does at a level, numbers in plain digits.</summary>
    public string tE_Skill_Info(int tID, int tLv) => tID switch
    {
        1 => "每1.5秒造成" + Linear(2, tLv, 3) + "点伤害。",
        2 => "攻击时15%概率造成额外" + Linear(1, tLv, 2) + "点伤害。",
        3 => "每0.3秒回复自身" + Linear(1, tLv, 2) + "点生命。",
        4 => "每0.5秒提升自身" + Linear(1, tLv, 1) + "点攻击。",
        5 => "攻击时15%概率回复自身" + Linear(1, tLv, 2) + "点生命。",
        6 => "每0.97秒额外攻击一次。",
        7 => "被攻击时20%概率减少" + Linear(2, tLv, 3) + "点伤害。",
        8 => "受到伤害时20%概率提升" + tLv + "点攻击。",
        100 => "每0.3秒回复自身7%生命。",
        101 => "每次攻击回复自身" + Linear(2, tLv, 3) + "点生命。",
        102 => "每次攻击20%概率造成额外35%伤害。",
        103 => "每0.37秒额外攻击一次。",
        104 => "被攻击时减少" + Linear(2, tLv, 4) + "点伤害。",
        _ => "",
    };
}
