namespace IdleKeep;

/// <summary>What a lost fight came down to: the enemy's hit points against what the hero's hits could take
/// (the attack times the hits landed), and the hero's hit points against the enemy's attack.</summary>
public sealed record LostFight(int EnemyHp, int HeroAtk, int HeroHits, int HeroHp, int EnemyAtk)
{
    /// <summary>Damage the hero's attack would have done over the hits landed, before the enemy's reductions and heals.</summary>
    public long DamageDealt => (long)HeroAtk * HeroHits;

    public string DamageLine =>
        "敌人生命 " + C_Main.tKX_Num(EnemyHp) + "，你的攻击 " + C_Main.tKX_Num(HeroAtk) + " × 命中 " + C_Main.tKX_Num(HeroHits) + " 次";

    public string HpLine => "你的生命 " + C_Main.tKX_Num(HeroHp) + "，敌人攻击 " + C_Main.tKX_Num(EnemyAtk);

    /// <summary>What was lacking: the damage still owed, or, where the hits added up, the enemy's skills that undid them.</summary>
    public string LackLine => DamageDealt < EnemyHp
        ? "还差 " + C_Main.tKX_Num((int)(EnemyHp - DamageDealt)) + " 点伤害才能获胜。"
        : "敌人的技能抵消了你的伤害。";

    public const string Advice = "去商店提升攻击打得更快，或提升生命撑得更久。";
}
