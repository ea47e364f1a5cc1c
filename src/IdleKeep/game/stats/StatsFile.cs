namespace IdleKeep;

/// <summary>"Stats.json": the stats panel's samples, an empty history when the file is missing or damaged.</summary>
internal static class StatsFile
{
    public const string FileName = "Stats.json";

    public static SideFile<List<StatsSample>, IReadOnlyList<StatsSample>> In(string dataDirectory) => new(
        Path.Join(dataDirectory, FileName),
        new("stats history", samples => $"{samples.Count} samples from ", "a new history starts",
            "the history of this run is kept in memory only", "the next sample tries again"),
        StatsJson.Read, StatsJson.Write, () => new List<StatsSample>());
}
