using System.Globalization;

namespace IdleKeep;

/// <summary>The text form of a save's time stamp: one fixed, culture-free form that reads back to the second.</summary>
public static class SaveStamp
{
    private const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTime time) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
