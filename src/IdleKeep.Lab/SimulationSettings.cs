namespace IdleKeep.Lab;

/// <summary>One game the lab plays: how long, by which player, with which dice, whether ads are watched, the
/// session player's and the fighter's rules, and the balance table its engine gets.</summary>
public sealed record SimulationSettings(double Hours, string Policy = Policies.Idle, int Seed = SimulationSettings.DefaultSeed)
{
    public const int DefaultSeed = 1;

    /// <summary>The longest run asked for at once: about fourteen months of play.</summary>
    public const double MaxHours = 10_000;

    public bool Ads { get; init; }
    public SessionRules Session { get; init; } = SessionRules.Default;
    public FighterRules Fighter { get; init; } = FighterRules.Default;
    public BalanceTable Balance { get; init; } = BalanceTable.Standard;

    /// <summary>"baseline" or "changed" when the report compares the two, else empty.</summary>
    public string Variant { get; init; } = "";

    /// <summary>What the run is called in the report and its file names: variant, policy and seed.</summary>
    public string Label => (Variant.Length > 0 ? Variant + "-" : "") + $"{Policy}-seed{Seed}";
}
