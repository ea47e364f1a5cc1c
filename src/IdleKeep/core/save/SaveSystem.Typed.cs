using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using IdleKeep.Platform;

namespace IdleKeep;

// The typed setters and getters. Every value is stored as text; numbers use the invariant culture so a
// file reads the same on every machine. Colours are stored as four floats r|g|b|a in 0..1 (byte / 255)
// and read back by rounding to the nearest byte.
public static partial class SaveSystem
{
    private const char PartSeparator = '|';

    public static void SetString(string? name, string val) => Set(name, val);

    public static void SetInt(string? name, int val)
    {
        Span<char> text = stackalloc char[11];
        val.TryFormat(text, out var length, provider: CultureInfo.InvariantCulture);
        Set(name, text[..length]);
    }

    public static void SetBool(string? name, bool val) => Set(name, val ? "1" : "0");
    public static void SetFloat(string? name, float val) => Set(name, FloatText(val));
    public static void SetVector2(string? name, Vector2 val) => Set(name, Join(val.X, val.Y));
    public static void SetVector3(string? name, Vector3 val) => Set(name, Join(val.X, val.Y, val.Z));
    public static void SetColor(string? name, Color val) =>
        Set(name, Join(val.R / 255f, val.G / 255f, val.B / 255f, val.A / 255f));

    public static string GetString(string? name) => GetString(name, "");
    public static string GetString(string? name, string defaultValue) => Named(name) ? iString(name, defaultValue) : defaultValue;
    public static int GetInt(string? name) => GetInt(name, 0);
    public static int GetInt(string? name, int defaultValue) => Named(name) ? iInt(name, defaultValue) : defaultValue;
    public static bool GetBool(string? name) => GetBool(name, false);
    public static bool GetBool(string? name, bool defaultValue) => Named(name) ? iBool(name, defaultValue) : defaultValue;
    public static float GetFloat(string? name) => GetFloat(name, 0f);
    public static float GetFloat(string? name, float defaultValue) => Named(name) ? iFloat(name, defaultValue) : defaultValue;
    public static Vector2 GetVector2(string? name) => GetVector2(name, Vector2.Zero);
    public static Vector2 GetVector2(string? name, Vector2 defaultValue) => Named(name) ? iVector2(name, defaultValue) : defaultValue;
    public static Vector3 GetVector3(string? name) => GetVector3(name, Vector3.Zero);
    public static Vector3 GetVector3(string? name, Vector3 defaultValue) => Named(name) ? iVector3(name, defaultValue) : defaultValue;
    public static Color GetColor(string? name) => GetColor(name, default);
    public static Color GetColor(string? name, Color defaultValue) => Named(name) ? iColor(name, defaultValue) : defaultValue;

    /// <summary>The unscrambled value of the first pair with this key, else the default.</summary>
    public static string iString(string name, string defaultValue) => Stored(name) ?? defaultValue;

    /// <summary>A stored text that does not parse gives 0, not the default; only a missing key gives the default.</summary>
    public static int iInt(string name, int defaultValue) =>
        Stored(name) is { } text ? intParse(text) : defaultValue;

    /// <summary>True exactly for the stored text "1".</summary>
    public static bool iBool(string name, bool defaultValue) =>
        Stored(name) is { } text ? text == "1" : defaultValue;

    public static float iFloat(string name, float defaultValue) =>
        Stored(name) is { } text ? floatParse(text) : defaultValue;

    public static Vector2 iVector2(string name, Vector2 defaultValue) =>
        Parts(name, 2) is { } p ? new Vector2(p[0], p[1]) : defaultValue;

    public static Vector3 iVector3(string name, Vector3 defaultValue) =>
        Parts(name, 3) is { } p ? new Vector3(p[0], p[1], p[2]) : defaultValue;

    public static Color iColor(string name, Color defaultValue) =>
        Parts(name, 4) is { } p ? new Color(ColorByte(p[0]), ColorByte(p[1]), ColorByte(p[2]), ColorByte(p[3])) : defaultValue;

    /// <summary>A signed 32-bit decimal with optional surrounding white space and sign; anything else gives 0.</summary>
    public static int intParse(string val) =>
        int.TryParse(val, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>A single-precision number; anything unparsable gives 0.</summary>
    public static float floatParse(string val) =>
        float.TryParse(val, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    private static void Set(string? name, string text)
    {
        if (Named(name) && !Holds(name, text)) ReplaceItem(name, text);
    }

    // A save writes every key, and most hold what the last save left: compared as stored, nothing is made for them.
    private static void Set(string? name, ReadOnlySpan<char> text)
    {
        if (Named(name) && !Holds(name, text)) ReplaceItem(name, text.ToString());
    }

    /// <summary>Whether the pair with this key holds <paramref name="text"/> (its scrambled value unscrambles to it).</summary>
    private static bool Holds(string name, ReadOnlySpan<char> text)
    {
        if (Store.Find(name) is not { } stored || stored.Length != text.Length) return false;
        for (var i = 0; i < text.Length; i++)
            if (stored[i] != (char)(text[i] ^ CryptKey)) return false;
        return true;
    }

    private static bool Named([NotNullWhen(true)] string? name) => !string.IsNullOrEmpty(name);

    private static string? Stored(string name) => Store.Find(name) is { } value ? Crypt(value) : null;

    private static float[]? Parts(string name, int count)
    {
        var parts = Stored(name)?.Split(PartSeparator);
        return parts?.Length == count ? Array.ConvertAll(parts, floatParse) : null;
    }

    private static string FloatText(float val) => val.ToString(CultureInfo.InvariantCulture);

    private static string Join(params float[] values) => string.Join(PartSeparator, values.Select(FloatText));

    private static byte ColorByte(float component) =>
        float.IsNaN(component) ? (byte)0 : (byte)MathF.Round(Math.Clamp(component, 0f, 1f) * 255f);
}
