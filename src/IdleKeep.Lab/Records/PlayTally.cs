namespace IdleKeep.Lab;

/// <summary>Where gold goes: the three places that take it. Treasure hunts cost tries, not gold.</summary>
public enum Sink { Shop, Buildings, Tavern }

/// <summary>One fight the player tried: when it ended, the stage (as shown) and whether it was won.</summary>
public readonly record struct Fight(double GameSeconds, int Stage, bool Won);

/// <summary>What the lab counts as its players play, for the timeline: every fight and the gold each sink took.</summary>
public sealed class PlayTally
{
    private readonly List<Fight> _fights = new();
    private readonly long[] _spent = new long[3];

    public IReadOnlyList<Fight> Fights => _fights;
    public int Won { get; private set; }
    public int Lost { get; private set; }

    public long Spent(Sink sink) => _spent[(int)sink];

    public void Fought(double gameSeconds, int stage, bool won)
    {
        _fights.Add(new Fight(gameSeconds, stage, won));
        if (won) Won++;
        else Lost++;
    }

    public void Paid(Sink sink, long gold) => _spent[(int)sink] += gold;
}
