namespace IdleKeep.Lab;

/// <summary>What the command line asks of the lab: the hours, the report folder, and every run to play, the
/// policies times the seeds, once with the changed constants and, with <see cref="Compare"/>, once without.</summary>
public sealed record LabSettings(double Hours, string ReportDirectory)
{
    public IReadOnlyList<string> Policies { get; init; } = [Lab.Policies.Idle];
    public IReadOnlyList<int> Seeds { get; init; } = [SimulationSettings.DefaultSeed];
    public bool Ads { get; init; }
    public SessionRules Session { get; init; } = SessionRules.Default;
    public FighterRules Fighter { get; init; } = FighterRules.Default;
    public IReadOnlyList<SettingChange> Changes { get; init; } = [];
    public bool Compare { get; init; }

    public IReadOnlyList<string> Variants => Compare ? [Baseline, Changed] : [""];

    public const string Baseline = "baseline", Changed = "changed";

    /// <summary>Every run, variant by variant, policy by policy, seed by seed.</summary>
    public IEnumerable<SimulationSettings> Runs()
    {
        var changed = BalanceSettings.Apply(Changes);
        foreach (var variant in Variants)
            foreach (var policy in Policies)
                foreach (var seed in Seeds)
                    yield return new SimulationSettings(Hours, policy, seed)
                    {
                        Ads = Ads,
                        Session = Session,
                        Fighter = Fighter,
                        Balance = variant == Baseline ? BalanceTable.Standard : changed,
                        Variant = variant,
                    };
    }
}
