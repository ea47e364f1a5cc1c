namespace IdleKeep;

/// <summary>"Settings.json": the player's choices, the defaults when the file is missing or damaged.</summary>
internal static class SettingsFile
{
    public const string FileName = "Settings.json";

    public static SideFile<GameSettings, GameSettings> In(string dataDirectory) => new(
        Path.Join(dataDirectory, FileName),
        new("settings", _ => "", "the defaults are used", "the defaults are used and changes are kept for this run only",
            "the next change tries again"),
        SettingsJson.Read, SettingsJson.Write, () => new GameSettings());
}
