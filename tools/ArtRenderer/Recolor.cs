using System;
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace ArtRenderer;

/// <summary>
/// A colour rule applied to every hex colour of an SVG body, so one emoji can be reclothed
/// (a blue robe made crimson) without touching skin, which sits in another hue band.
/// </summary>
internal abstract record Recolor
{
    public abstract SKColor Apply(SKColor color);

    public string ApplyTo(string svg) =>
        HexColor.Replace(svg, m => ToHex(Apply(Parse(m.Value))));

    /// <summary>Colours whose hue lies in [from, to] (degrees, wrapping) and that are not grey move to hue <paramref name="to"/>.</summary>
    public static Recolor Hue(float from, float to, float target, float saturation = 1f, float lightness = 1f) =>
        new HueRule(from, to, target, saturation, lightness);

    /// <summary>Greys (and near-greys) take a hue and saturation, keeping their light-dark order.</summary>
    public static Recolor Greys(float hue, float saturation, float lightness = 1f) => new GreyRule(hue, saturation, lightness);

    public static Recolor All(params Recolor[] rules) => new ChainRule(rules);

    private static readonly Regex HexColor = new("#(?:[0-9a-fA-F]{6}|[0-9a-fA-F]{3})(?![0-9a-fA-F])", RegexOptions.Compiled);

    private static SKColor Parse(string hex)
    {
        string digits = hex[1..];
        if (digits.Length == 3)
            digits = string.Concat(digits[0], digits[0], digits[1], digits[1], digits[2], digits[2]);
        uint rgb = uint.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new SKColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }

    private static string ToHex(SKColor c) => $"#{c.Red:x2}{c.Green:x2}{c.Blue:x2}";

    private sealed record HueRule(float From, float To, float Target, float Saturation, float Lightness) : Recolor
    {
        public override SKColor Apply(SKColor color)
        {
            color.ToHsl(out float h, out float s, out float l);
            if (s < 12f || !InBand(h))
                return color;
            return SKColor.FromHsl(Target, Math.Clamp(s * Saturation, 0f, 100f), Math.Clamp(l * Lightness, 0f, 100f));
        }

        private bool InBand(float h) => From <= To ? h >= From && h <= To : h >= From || h <= To;
    }

    private sealed record GreyRule(float TargetHue, float Saturation, float Lightness) : Recolor
    {
        public override SKColor Apply(SKColor color)
        {
            color.ToHsl(out _, out float s, out float l);
            if (s >= 12f)
                return color;
            return SKColor.FromHsl(TargetHue, Saturation, Math.Clamp(l * Lightness, 0f, 100f));
        }
    }

    private sealed record ChainRule(Recolor[] Rules) : Recolor
    {
        public override SKColor Apply(SKColor color)
        {
            foreach (Recolor rule in Rules)
                color = rule.Apply(color);
            return color;
        }
    }
}
