namespace IdleKeep.Lab;

/// <summary>When the session player has the game open: <see cref="Minutes"/> of play every
/// <see cref="EveryHours"/> game hours, counted from the start of the run.</summary>
public sealed record SessionRules(double Minutes = 10, double EveryHours = 4)
{
    public static readonly SessionRules Default = new();

    public long FramesOpen => (long)Math.Round(Minutes * 60 * LabGame.FramesPerSecond);

    public long FramesApart => (long)Math.Round(EveryHours * 3600 * LabGame.FramesPerSecond);
}
