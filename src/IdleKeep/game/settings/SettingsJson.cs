/*
 * Turns the player's settings into indented UTF-8 JSON and back, keeping no state between calls.
 * SettingsFile hands both directions to the side file, and RememberedWindow calls the reading
 * alone, before the engine exists. Reading checks the version, then field by field; one bad
 * required field refuses the whole text through Bad, while a bad window place only reads as null.
 */
using System.Text.Json;
using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>The settings file's text, written and read field by field, so nothing depends on reflection.</summary>
internal static class SettingsJson
{
    private const int Version = 1;

    // Further than any desktop reaches.
    private const int MaxCoordinate = 1 << 16;

    /// <summary>
    /// Names and forms here must match Read. A new field that Read demands makes it refuse files
    /// written without that field, unless it is optional like the window.
    /// </summary>
    public static byte[] Write(GameSettings settings)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes it; taking the bytes before that
        // would miss text still held in the writer.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteBoolean("soundOn", settings.SoundOn);
            json.WriteNumber("volume", settings.Volume);
            json.WriteBoolean("fullScreen", settings.FullScreen);
            json.WriteString("numberFormat", settings.NumberFormat == NumberFormat.Full ? "full" : "compact");
            if (settings.Window is { } window)
            {
                json.WriteStartObject("window");
                json.WriteNumber("x", window.X);
                json.WriteNumber("y", window.Y);
                json.WriteNumber("width", window.Width);
                json.WriteNumber("height", window.Height);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Throws <see cref="InvalidDataException"/> for anything this game did not write: another version,
    /// a missing field, a field of the wrong type or out of its range.</summary>
    public static GameSettings Read(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = SideFileJson.VersionedRoot(document, Version, Bad);
            var volume = Field(root, "volume", JsonValueKind.Number).GetDouble();
            // Checked as a double before narrowing: 1.00000001 is refused here, though as a float
            // it would become exactly 1.
            if (!(volume is >= 0 and <= 1)) throw Bad($"the volume {volume} is not between 0 and 1");
            return new GameSettings
            {
                SoundOn = Flag(root, "soundOn"),
                Volume = (float)volume,
                FullScreen = Flag(root, "fullScreen"),
                NumberFormat = Field(root, "numberFormat", JsonValueKind.String).GetString() switch
                {
                    "compact" => NumberFormat.Compact,
                    "full" => NumberFormat.Full,
                    var other => throw Bad($"the number format '{other}' is unknown"),
                },
                Window = Window(root),
            };
        }
        catch (JsonException e)
        {
            // RememberedWindow catches InvalidDataException but not JsonException, so broken JSON
            // must leave as the former.
            throw Bad(e.Message);
        }
    }

    // Optional, and a window place that makes no sense only costs the window its place, not the other choices.
    private static WindowPlace? Window(JsonElement root)
    {
        if (!root.TryGetProperty("window", out var window) || window.ValueKind != JsonValueKind.Object) return null;
        // Null for a missing, non-numeric, fractional or too distant value: -1920 passes, 1.5 and
        // 70000 do not. The kind is tested first because TryGetInt32 throws on a non-number.
        int? Number(string name) =>
            window.TryGetProperty(name, out var n) && n.ValueKind == JsonValueKind.Number && n.TryGetInt32(out var v)
                && v is >= -MaxCoordinate and <= MaxCoordinate ? v : null;
        // Matches only when all four numbers are present; x and y may be negative, but a width of
        // 0 gives no place.
        return (Number("x"), Number("y"), Number("width"), Number("height")) is ({ } x, { } y, { } width, { } height)
            && width > 0 && height > 0
            ? new WindowPlace(x, y, width, height)
            : null;
    }

    /// <summary>
    /// JSON has separate kinds for true and false, so Field, which accepts a single kind, cannot
    /// serve here.
    /// </summary>
    private static bool Flag(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            throw Bad($"{name} is not true or false");
        return value.GetBoolean();
    }

    private static JsonElement Field(JsonElement root, string name, JsonValueKind kind)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind != kind) throw Bad($"{name} is not a {kind.ToString().ToLowerInvariant()}");
        return value;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so it fits a switch arm and can be passed to
    /// VersionedRoot.
    /// </summary>
    private static InvalidDataException Bad(string why) => new("not a settings file of this game: " + why);
}
