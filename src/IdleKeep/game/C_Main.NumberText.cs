using System.Globalization;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>The compact number text of every amount shown: plain up to 9999, then 万, then 亿,
    /// with up to two decimals.</summary>
    public static string tKX_Num(int tNum)
    {
        if (tNum <= 9_999) return tNum.ToString(CultureInfo.InvariantCulture);
        if (tNum <= 99_999_999) return TwoDecimals(tNum / 10_000m) + "万";
        return TwoDecimals(tNum / 100_000_000m) + "亿";
    }

    // The quotient is exact in decimal, so it is rounded once: a double such as 1.025 sits just below its
    // midpoint and would round down.
    private static string TwoDecimals(decimal value) =>
        Math.Round(value, 2, MidpointRounding.AwayFromZero).ToString("0.##", CultureInfo.InvariantCulture);
}
