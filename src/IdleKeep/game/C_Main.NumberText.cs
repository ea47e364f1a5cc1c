using System.Globalization;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>The compact number text of every amount shown: plain up to 9999, then 万, then 亿,
    /// with up to two decimals.</summary>
    public static string tKX_Num(int tNum)
    {
        if (tNum <= 9_999) return tNum.ToString(CultureInfo.InvariantCulture);
        if (tNum <= 99_999_999) return TwoDecimals(tNum, 100) + "万";
        return TwoDecimals(tNum, 1_000_000) + "亿";
    }

    // Counted in hundredths of the unit, rounded once, halves up: a double quotient such as 1.025 sits just below its
    // midpoint and would round down, and whole numbers need neither decimal's division nor a format string.
    private static string TwoDecimals(int positive, int hundredth)
    {
        var hundredths = ((long)positive + hundredth / 2) / hundredth;
        var (whole, cents) = (hundredths / 100, (int)(hundredths % 100));
        var text = whole.ToString(CultureInfo.InvariantCulture);
        if (cents == 0) return text;
        var tenths = (char)('0' + cents / 10);
        return cents % 10 == 0 ? text + "." + tenths : text + "." + tenths + (char)('0' + cents % 10);
    }
}
