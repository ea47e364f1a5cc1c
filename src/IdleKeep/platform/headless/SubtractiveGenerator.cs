using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace IdleKeep.Platform.Headless;

/// <summary>Knuth's subtractive generator, seeded and stepped as <c>new System.Random(seed)</c> is, so every
/// recorded run keeps its dice; being sealed and ours, a draw costs no virtual call.</summary>
public sealed class SubtractiveGenerator
{
    private const int Modulus = int.MaxValue;
    private const int SeedBase = 161_803_398;
    private const int Lag = 55;

    // Slot 0 is unused, so the table runs over 1 … 55 as the algorithm is written.
    private readonly int[] _state = new int[Lag + 1];

    // Each value is the table's slot less the slot 21 further on, walking the table round and round; so a whole
    // round is made at once and handed out one value a draw. This many of the round made last are handed out.
    private int _taken = Lag;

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
        // The product lies inside the int range, where the native conversion truncates as the cast does, without
        // the cast's checks for values outside it.
        if (range <= int.MaxValue) return double.ConvertToIntegerNative<int>(Step() * (1.0 / Modulus) * range) + minInclusive;
        return (int)((long)(WideSample() * range) + minInclusive);
    }

    /// <summary>Steps on as <paramref name="count"/> draws of a range one step spans would.</summary>
    public void Skip(int count)
    {
        while (count > 0)
        {
            if (_taken == Lag) NextRound();
            var taken = Math.Min(count, Lag - _taken);
            _taken += taken;
            count -= taken;
        }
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
        if (_taken == Lag) NextRound();
        return _state[++_taken];
    }

    /// <summary>Steps every slot in turn, as the walk would: the slots 21 on from the first 34 are still those of the
    /// round before, the rest already this round's. Each slot reads one 21 ahead or 34 behind, never one of the eight
    /// stepped beside it, so eight are stepped at once.</summary>
    private void NextRound()
    {
        var state = _state;
        ref var slots = ref MemoryMarshal.GetArrayDataReference(state);
        var i = 1;
        for (; i + Vector256<int>.Count - 1 <= Lag - 21; i += Vector256<int>.Count) StepEight(ref slots, i, i + 21);
        for (; i <= Lag - 21; i++) state[i] = Difference(state[i], state[i + 21]);
        for (; i + Vector256<int>.Count - 1 <= Lag; i += Vector256<int>.Count) StepEight(ref slots, i, i + 21 - Lag);
        for (; i <= Lag; i++) state[i] = Difference(state[i], state[i + 21 - Lag]);
        _taken = 0;
    }

    private static void StepEight(ref int state, int at, int lagged)
    {
        var difference = Vector256.LoadUnsafe(ref state, (nuint)at) - Vector256.LoadUnsafe(ref state, (nuint)lagged);
        var modulus = Vector256.Create(Modulus);
        // Where a difference is the modulus itself the mask is -1, which steps it down by one.
        difference += Vector256.Equals(difference, modulus);
        difference += Vector256.ShiftRightArithmetic(difference, 31) & modulus;
        difference.StoreUnsafe(ref state, (nuint)at);
    }

    private static int Difference(int value, int lagged)
    {
        var difference = value - lagged;
        if (difference == Modulus) difference--;
        // Half the differences are negative, at random: a branch here would be mispredicted that often.
        return difference + ((difference >> 31) & Modulus);
    }
}
