using System.Runtime.InteropServices;

namespace IdleKeep;

public sealed partial class C_Achievement
{
    // The menu's badge asks every frame: the count is kept with what it was counted from (the counters, the
    // states, the thresholds) and counted again only when any of that differs.
    private static readonly AchiCounter[] Counters = Enum.GetValues<AchiCounter>();
    private readonly int[] _countedCounters = new int[Counters.Length];
    private int[] _countedStates = [], _countedNeeds = [];
    private int _claimable = -1;

    /// <summary>How many rewards the panel would offer if opened now: those waiting, and those whose counter
    /// has reached the threshold but that only the panel's opening will mark completed. Changes no state.</summary>
    public int ClaimableCount()
    {
        var same = _claimable >= 0;
        for (var i = 0; i < Counters.Length; i++)
        {
            var value = CounterValue(Counters[i]);
            if (value == _countedCounters[i]) continue;
            _countedCounters[i] = value;
            same = false;
        }
        var states = CollectionsMarshal.AsSpan(Achi_ZhuangTai);
        var needs = CollectionsMarshal.AsSpan(Achi_Need);
        if (same && states.SequenceEqual(_countedStates) && needs.SequenceEqual(_countedNeeds)) return _claimable;
        var count = 0;
        for (var where = 0; where < Achi_ZhuangTai.Count; where++)
        {
            var state = Achi_ZhuangTai[where];
            if (state == ZhuangTai_WanCheng || (state == ZhuangTai_JinXing && tAchi_JinDu_Now(where) >= Achi_Need[where])) count++;
        }
        _countedStates = Kept(states, _countedStates);
        _countedNeeds = Kept(needs, _countedNeeds);
        return _claimable = count;
    }

    private static int[] Kept(ReadOnlySpan<int> now, int[] into)
    {
        if (into.Length != now.Length) into = new int[now.Length];
        now.CopyTo(into);
        return into;
    }
}
