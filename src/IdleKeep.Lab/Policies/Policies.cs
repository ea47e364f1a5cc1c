/*
 * Maps the policy name in the settings to a newly built scripted player, so the state a player
 * gathers is not shared between calls.
 */
namespace IdleKeep.Lab;

/// <summary>The scripted players the lab knows, by the names the command line uses.</summary>
public static class Policies
{
    public const string Idle = "idle";
    public const string Active = "active";
    public const string Session = "session";

    public static readonly IReadOnlyList<string> Names = new[] { Idle, Active, Session };

    /// <summary>
    /// Matching is exact and case-sensitive, so "Idle" or null throws; a name added to Names needs
    /// its own arm here.
    /// </summary>
    internal static IPlayerPolicy Make(SimulationSettings settings) => settings.Policy switch
    {
        Idle => new IdlePolicy(),
        Active => new ActivePolicy(settings.Fighter, settings.Ads),
        Session => new SessionPolicy(settings.Session, settings.Fighter, settings.Ads),
        _ => throw new ArgumentException($"no player policy is called '{settings.Policy}'", nameof(settings)),
    };
}
