namespace IdleKeep.Tests;

/// <summary>The one switch that writes the recorded runs afresh (the frame loop's golden logs and the offline
/// catch-up's record): `IDLEKEEP_RERECORD=1 dotnet test`, then read the diff before checking it in.</summary>
internal static class Recording
{
    public const string Variable = "IDLEKEEP_RERECORD";

    public static bool Rerecord => Environment.GetEnvironmentVariable(Variable) == "1";
}
