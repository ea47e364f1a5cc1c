/*
 * Builds one list of adjustable constants when the type is first used, and serves name lookup, the
 * printed listing and the making of a changed table from it. Make pairs each name with a function
 * that reads the constant and one that copies the table with a new value. Apply folds the changes
 * over BalanceTable.Standard, each step starting from the table the last one returned. It checks
 * nothing itself: names must be known to Find and values passed by BalanceSetting.Refusal
 * beforehand.
 */
namespace IdleKeep.Lab;

/// <summary>Every constant <c>--set</c> knows, in the order <c>--list-settings</c> prints them. Each changes a
/// copy of the game's <see cref="BalanceTable"/>, which the lab hands to the engine of its runs only.</summary>
public static class BalanceSettings
{
    private const double MaxFactor = 1000;

    public static readonly IReadOnlyList<BalanceSetting> All = Make().ToList();

    public static BalanceSetting? Find(string name) => All.FirstOrDefault(s => s.Name == name);

    /// <summary>The game's own table with the changes made, in order.</summary>
    public static BalanceTable Apply(IEnumerable<SettingChange> changes) =>
        changes.Aggregate(BalanceTable.Standard, (table, change) => Find(change.Name)!.With(table, change.Value));

    private static IEnumerable<BalanceSetting> Make()
    {
        yield return Factor("shop.price_factor", "multiplies every shop price", t => t.ShopPriceFactor, (t, v) => t with { ShopPriceFactor = v });
        yield return Factor("buildings.price_factor", "multiplies every building's upgrade price", t => t.BuildingPriceFactor, (t, v) => t with { BuildingPriceFactor = v });
        yield return Factor("enemy.hp_factor", "multiplies the stage enemy's hit points", t => t.EnemyHpFactor, (t, v) => t with { EnemyHpFactor = v });
        yield return Factor("enemy.attack_factor", "multiplies the stage enemy's attack", t => t.EnemyAttackFactor, (t, v) => t with { EnemyAttackFactor = v });
        for (var id = 0; id < PartnerCatalog.Count; id++)
        {
            // A for loop has one id shared by all its lambdas, which run after the loop has ended;
            // without this copy each would see PartnerCatalog.Count, one past the last row.
            var at = id;
            var name = PartnerCatalog.Rows[id].Name;
            yield return new BalanceSetting($"partner.{id}.price", $"{name}'s tavern price in gold", true, 0, int.MaxValue,
                t => t.Partners[at].Price, (t, v) => t with { Partners = Replace(t.Partners, at, t.Partners[at] with { Price = (int)v }) });
            yield return new BalanceSetting($"partner.{id}.weight", $"{name}'s recruiting weight", true, 0, 1_000_000,
                t => t.Partners[at].QuanZhong, (t, v) => t with { Partners = Replace(t.Partners, at, t.Partners[at] with { QuanZhong = (int)v }) });
            // A partner whose standard period is 0 gets no such name, so Find returns null for it
            // and --set refuses it.
            if (BalanceTable.Standard.Periods[id] > 0)
                yield return new BalanceSetting($"partner.{id}.period", $"seconds between {name}'s timed skill firings", false, 1, 3600,
                    t => t.Periods[at], (t, v) => t with { Periods = Replace(t.Periods, at, v) });
        }
    }

    private static BalanceSetting Factor(string name, string what, Func<BalanceTable, double> read, Func<BalanceTable, double, BalanceTable> with) =>
        new(name, what, false, 0.001, MaxFactor, read, with);

    /// <summary>
    /// Copies the list before changing one entry, so the table a change starts from, which can be
    /// the shared Standard, keeps its values.
    /// </summary>
    private static T[] Replace<T>(IReadOnlyList<T> list, int at, T value)
    {
        var copy = list.ToArray();
        copy[at] = value;
        return copy;
    }
}
