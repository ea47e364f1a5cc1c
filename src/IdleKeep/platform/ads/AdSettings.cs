namespace IdleKeep.Platform.Ads;

/// <summary>The ad account's identifiers, all in one place. These are stand-in values: the stand-in
/// service accepts any unit, and a real service would get its own account's numbers here.</summary>
public static class AdSettings
{
    public const string AppId = "500000000";

    public const string GoldUnit = "900000001";
    public const string SpeedUpUnit = "900000002";
    public const string TreasureTriesUnit = "900000003";
    public const string TavernRefreshUnit = "900000004";

    /// <summary>Shared by all four bonuses for the express variant.</summary>
    public const string ExpressUnit = "900000009";
}
