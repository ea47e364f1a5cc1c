namespace IdleKeep.Platform.Headless;

/// <summary>Knuth's subtractive generator, seeded and stepped as <c>new System.Random(seed)</c> is, so every
/// recorded run keeps its dice; being sealed and ours, a draw costs no virtual call.</summary>
public sealed class SubtractiveGenerator
{
    private const int Modulus = int.MaxValue;
    private const int SeedBase = 161_803_398;
    private const int Lag = 55;

    // Slot 0 is unused, so the two walking indices run over 1 … 55 as the algorithm is written.
    private readonly int[] _state = new int[Lag + 1];
    private int _next;
    private int _nextLagged = 21;

    public SubtractiveGenerator(int seed)
    {
        var mj = SeedBase - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        _state[Lag] = mj;
        var mk = 1;
        for (var i = 1; i < Lag; i++)
        {
            // The first values are spread over the table in steps of 21.
            var at = 21 * i % Lag;
            _state[at] = mk;
            mk = mj - mk;
            if (mk < 0) mk += Modulus;
            mj = _state[at];
        }
        for (var round = 1; round < 5; round++)
        {
            for (var i = 1; i <= Lag; i++)
            {
                _state[i] -= _state[1 + (i + 30) % Lag];
                if (_state[i] < 0) _state[i] += Modulus;
            }
        }
    }

    /// <summary>A uniform integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1, at
    /// least <paramref name="minInclusive"/> ≤ <paramref name="maxExclusive"/>; an empty range answers its bound and
    /// still uses a step, as <c>System.Random.Next</c> does.</summary>
    public int Next(int minInclusive, int maxExclusive)
    {
        var range = (long)maxExclusive - minInclusive;
        if (range <= int.MaxValue) return (int)(Step() * (1.0 / Modulus) * range) + minInclusive;
        return (int)((long)(WideSample() * range) + minInclusive);
    }

    /// <summary>A fraction in [0, 1) from two steps, fine enough for a range wider than one step spans.</summary>
    private double WideSample()
    {
        var value = Step();
        if (Step() % 2 == 0) value = -value;
        return (value + (int.MaxValue - 1.0)) / (2.0 * int.MaxValue - 1);
    }

    /// <summary>The next value from 0 to <see cref="int.MaxValue"/> − 1.</summary>
    private int Step()
    {
        if (++_next > Lag) _next = 1;
        if (++_nextLagged > Lag) _nextLagged = 1;
        var value = _state[_next] - _state[_nextLagged];
        if (value == Modulus) value--;
        // Half the differences are negative, at random: a branch here would be mispredicted that often.
        value += (value >> 31) & Modulus;
        _state[_next] = value;
        return value;
    }
}
