using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>The numbers of the economy a what-if run may change: price factors, the enemy's strength, the
/// partners' catalog rows and the timed skills' periods. The game reads the one its engine holds
/// (<see cref="Current"/>); only the balance lab hands one in (<see cref="HandTo"/>), so every other run plays
/// <see cref="Standard"/>, the game's own numbers.</summary>
public sealed record BalanceTable
{
    public static readonly BalanceTable Standard = new();

    /// <summary>The table of the engine that runs now.</summary>
    public static BalanceTable Current => Engine.Current.RunState.Get(_ => Standard);

    /// <summary>Gives <paramref name="engine"/> this table for its whole run; before its scenes load, as the game
    /// reads the table from its start on.</summary>
    public static void HandTo(Engine engine, BalanceTable table)
    {
        if (!ReferenceEquals(engine.RunState.Get(_ => table), table))
            throw new InvalidOperationException("the engine already plays another balance table");
    }

    /// <summary>Multiplies every shop price as the shop works it out.</summary>
    public double ShopPriceFactor { get; init; } = 1;

    /// <summary>Multiplies every building's upgrade price.</summary>
    public double BuildingPriceFactor { get; init; } = 1;

    /// <summary>Multiply the stage enemy's hit points and attack.</summary>
    public double EnemyHpFactor { get; init; } = 1;
    public double EnemyAttackFactor { get; init; } = 1;

    /// <summary>The catalog the tavern and the roster read: price and recruiting weight by partner ID.</summary>
    public IReadOnlyList<PartnerInfo> Partners { get; init; } = PartnerCatalog.Rows;

    /// <summary>Seconds between two firings of each partner's timed skill, by partner ID (0 where it has none).</summary>
    public IReadOnlyList<double> Periods { get; init; } = StandardPeriods();

    public int ShopPrice(int price) => Scaled(price, ShopPriceFactor, 0, int.MaxValue);

    public int BuildingPrice(int price) => Scaled(price, BuildingPriceFactor, 0, int.MaxValue);

    public (int Hp, int Atk) Enemy((int Hp, int Atk) enemy) =>
        (Scaled(enemy.Hp, EnemyHpFactor, 1, C_Main.CapLimit), Scaled(enemy.Atk, EnemyAttackFactor, 1, C_Main.CapLimit));

    // A factor of 1 leaves the number as it was, bit for bit.
    private static int Scaled(int value, double factor, int lowest, int highest) =>
        factor == 1 ? value : (int)Math.Clamp(Math.Floor(value * factor), lowest, highest);

    private static double[] StandardPeriods() =>
        Enumerable.Range(0, PartnerCatalog.Count).Select(id => C_Spell.Skill(id, SkillTrigger.Periodic)?.Period ?? 0).ToArray();
}
