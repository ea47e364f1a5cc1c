using System.Globalization;

namespace IdleKeep;

/// <summary>The text form of a save's time stamp: one fixed, culture-free form that reads back to the second.</summary>
public static class SaveStamp
{
    private const string Format = "yyyy-MM-dd HH:mm:ss";

    // A bare date reads as its midnight, as the stored-time defaults are written.
    private static readonly string[] Readable = { Format, "yyyy-MM-dd" };

    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTime time) =>
        DateTime.TryParseExact(text, Readable, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
