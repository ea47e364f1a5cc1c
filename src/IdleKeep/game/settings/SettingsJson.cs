using System.Text.Json;

namespace IdleKeep;

/// <summary>The settings file's text, written and read field by field, so nothing depends on reflection.</summary>
internal static class SettingsJson
{
    private const int Version = 1;

    public static byte[] Write(GameSettings settings)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteBoolean("soundOn", settings.SoundOn);
            json.WriteNumber("volume", settings.Volume);
            json.WriteBoolean("fullScreen", settings.FullScreen);
            json.WriteString("numberFormat", settings.NumberFormat == NumberFormat.Full ? "full" : "compact");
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
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Bad("it is not an object");
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out var v) || v != Version)
                throw Bad($"it is not version {Version}");
            var volume = Field(root, "volume", JsonValueKind.Number).GetDouble();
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
            };
        }
        catch (JsonException e)
        {
            throw Bad(e.Message);
        }
    }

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

    private static InvalidDataException Bad(string why) => new("not a settings file of this game: " + why);
}
