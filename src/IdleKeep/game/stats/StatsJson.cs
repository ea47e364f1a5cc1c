using System.Text.Json;

namespace IdleKeep;

/// <summary>The stats file's text: a version, the names of the columns, and one row of numbers per sample.
/// Written and read field by field, so nothing depends on reflection.</summary>
internal static class StatsJson
{
    private const int Version = 1;
    private static readonly string[] Columns = { "playedSeconds", "gold", "goldMax", "atk", "hp" };

    public static byte[] Write(IReadOnlyList<StatsSample> samples)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteStartArray("columns");
            foreach (var column in Columns) json.WriteStringValue(column);
            json.WriteEndArray();
            json.WriteStartArray("samples");
            foreach (var s in samples)
            {
                json.WriteStartArray();
                foreach (var value in new[] { s.PlayedSeconds, s.Gold, s.GoldMax, s.Atk, s.Hp }) json.WriteNumberValue(value);
                json.WriteEndArray();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The samples, oldest first. Throws <see cref="InvalidDataException"/> for anything this game
    /// did not write: another version, a row that is not five whole numbers, a game clock that runs backwards.</summary>
    public static List<StatsSample> Read(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = SideFileJson.VersionedRoot(document, Version, Bad);
            if (!root.TryGetProperty("samples", out var rows) || rows.ValueKind != JsonValueKind.Array) throw Bad("it has no samples");
            var samples = new List<StatsSample>(rows.GetArrayLength());
            foreach (var row in rows.EnumerateArray())
            {
                var sample = Sample(row, samples.Count);
                if (sample.PlayedSeconds < 0 || samples.Count > 0 && sample.PlayedSeconds < samples[^1].PlayedSeconds)
                    throw Bad($"sample {samples.Count} goes back in time");
                samples.Add(sample);
            }
            return samples;
        }
        catch (JsonException e)
        {
            throw Bad(e.Message);
        }
    }

    private static StatsSample Sample(JsonElement row, int index)
    {
        if (row.ValueKind != JsonValueKind.Array || row.GetArrayLength() != Columns.Length) throw Bad($"sample {index} is not {Columns.Length} numbers");
        var values = new int[Columns.Length];
        var i = 0;
        foreach (var cell in row.EnumerateArray())
        {
            if (cell.ValueKind != JsonValueKind.Number || !cell.TryGetInt32(out values[i])) throw Bad($"sample {index} holds {cell.GetRawText()}");
            i++;
        }
        return new StatsSample(values[0], values[1], values[2], values[3], values[4]);
    }

    private static InvalidDataException Bad(string why) => new("not a stats file: " + why);
}
