namespace IdleKeep.Lab;

/// <summary>How the scripted fighter judges a fight: the safety margin on the damage it expects to take, how
/// much the margin grows after each loss at the same stage and how many losses it grows for, and how often the
/// active players decide.</summary>
public sealed record FighterRules(int MarginPercent = 125, double GrowthAfterLoss = 2, int MaxLossesCounted = 4, double DecisionSeconds = 0.5)
{
    public static readonly FighterRules Default = new();

    /// <summary>The margin, as a factor on the damage taken, after <paramref name="losses"/> losses at the stage.</summary>
    public double Margin(int losses) => MarginPercent / 100.0 * Math.Pow(GrowthAfterLoss, Math.Min(losses, MaxLossesCounted));

    public int FramesBetweenDecisions => Math.Max(1, (int)Math.Round(DecisionSeconds * LabGame.FramesPerSecond));
}
