using System.Globalization;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>The compact number text of every amount shown: plain up to 9999, then 万, then 亿,
    /// with up to two decimals.</summary>
    public static string tKX_Num(int tNum)
    {
        if (tNum <= 9_999) return tNum.ToString(CultureInfo.InvariantCulture);
        if (tNum <= 99_999_999) return TwoDecimals(tNum * 0.0001) + "万";
        return TwoDecimals(tNum * 0.00000001) + "亿";
    }

    private static string TwoDecimals(double value) =>
        Math.Round(value, 2, MidpointRounding.AwayFromZero).ToString("0.##", CultureInfo.InvariantCulture);
}
