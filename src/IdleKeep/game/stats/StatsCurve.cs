/*
 * Maps each plotted resource to its number in a sample and to its Chinese caption.
 */
namespace IdleKeep;

/// <summary>The resources the stats panel draws over time.</summary>
public enum StatsCurve { Gold, GoldMax, Atk, Hp }

public static class StatsCurves
{
    /// <summary>
    /// Hp is the fallback arm, so a curve added without its own arm would plot Hp.
    /// </summary>
    public static int Value(this StatsSample sample, StatsCurve curve) => curve switch
    {
        StatsCurve.Gold => sample.Gold,
        StatsCurve.GoldMax => sample.GoldMax,
        StatsCurve.Atk => sample.Atk,
        _ => sample.Hp,
    };

    public static string Name(this StatsCurve curve) => curve switch
    {
        StatsCurve.Gold => "金币",
        StatsCurve.GoldMax => "金币上限",
        StatsCurve.Atk => "攻击",
        _ => "生命",
    };
}
