namespace IdleKeep.Lab;

/// <summary>What one run of the balance lab is asked for: how long to play, how, with which dice, and
/// where the report goes.</summary>
public sealed record SimulationSettings(double Hours, string ReportDirectory, string Policy = Policies.Idle, int Seed = SimulationSettings.DefaultSeed)
{
    public const int DefaultSeed = 1;

    /// <summary>The longest run asked for at once: about fourteen months of play.</summary>
    public const double MaxHours = 10_000;
}
