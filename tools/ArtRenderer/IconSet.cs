using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace ArtRenderer;

/// <summary>One icon set in the Iconify JSON form that the npm packages ship: SVG bodies keyed by name.</summary>
internal sealed class IconSet
{
    private readonly Dictionary<string, JsonElement> _icons = new();
    private readonly Dictionary<string, string> _aliases = new();
    private readonly int _width;
    private readonly int _height;

    public string Prefix { get; }

    private IconSet(JsonDocument doc)
    {
        JsonElement root = doc.RootElement;
        Prefix = root.GetProperty("prefix").GetString() ?? "";
        _width = root.TryGetProperty("width", out JsonElement w) ? w.GetInt32() : 16;
        _height = root.TryGetProperty("height", out JsonElement h) ? h.GetInt32() : 16;
        foreach (JsonProperty icon in root.GetProperty("icons").EnumerateObject())
            _icons[icon.Name] = icon.Value;
        if (root.TryGetProperty("aliases", out JsonElement aliases))
            foreach (JsonProperty alias in aliases.EnumerateObject())
                _aliases[alias.Name] = alias.Value.GetProperty("parent").GetString() ?? "";
    }

    public static IconSet Load(string iconsJsonPath)
    {
        using FileStream stream = File.OpenRead(iconsJsonPath);
        // The elements kept in the dictionaries point into the document, so it is never disposed.
        return new IconSet(JsonDocument.Parse(stream));
    }

    /// <summary>A standalone SVG document for the icon; fails loudly on a name the set lacks so a typo never ships a blank picture.</summary>
    public string Svg(string name)
    {
        string key = name;
        while (!_icons.ContainsKey(key) && _aliases.TryGetValue(key, out string? parent))
            key = parent;
        if (!_icons.TryGetValue(key, out JsonElement icon))
            throw new KeyNotFoundException($"{Prefix} has no icon named '{name}'");
        int width = icon.TryGetProperty("width", out JsonElement w) ? w.GetInt32() : _width;
        int height = icon.TryGetProperty("height", out JsonElement h) ? h.GetInt32() : _height;
        int left = icon.TryGetProperty("left", out JsonElement l) ? l.GetInt32() : 0;
        int top = icon.TryGetProperty("top", out JsonElement t) ? t.GetInt32() : 0;
        string body = icon.GetProperty("body").GetString() ?? "";
        string box = string.Create(CultureInfo.InvariantCulture, $"{left} {top} {width} {height}");
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{box}\" width=\"{width}\" height=\"{height}\">{body}</svg>";
    }
}
