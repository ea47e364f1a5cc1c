using System.Runtime.InteropServices;

namespace IdleKeep;

public sealed partial class C_Achievement
{
    // The menu's badge asks every frame: the count is kept with what it was counted from (the counters and the
    // states; the thresholds are the table's) and counted again only when any of that differs.
    private (int, int, int, int, int, int, int) _countedCounters;
    private int[] _countedStates = [];
    private int _claimable = -1;

    // Every counter an achievement measures (see CounterValue).
    private (int, int, int, int, int, int, int) Counters() =>
        (Total_Gold, Total_GoldMax, Total_Atk, Total_AtkMax, Total_HpMax, Total_WatchAD, Total_XunBao);

    /// <summary>How many rewards the panel would offer if opened now: those waiting, and those whose counter
    /// has reached the threshold but that only the panel's opening will mark completed. Changes no state.</summary>
    public int ClaimableCount()
    {
        var counters = Counters();
        var same = _claimable >= 0 && counters == _countedCounters;
        var states = CollectionsMarshal.AsSpan(Achi_ZhuangTai);
        if (same && states.SequenceEqual(_countedStates)) return _claimable;
        var count = 0;
        for (var where = 0; where < Achi_ZhuangTai.Count; where++)
        {
            var state = Achi_ZhuangTai[where];
            if (state == ZhuangTai_WanCheng || (state == ZhuangTai_JinXing && tAchi_JinDu_Now(where) >= Achi_Need[where])) count++;
        }
        _countedCounters = counters;
        if (_countedStates.Length != states.Length) _countedStates = new int[states.Length];
        states.CopyTo(_countedStates);
        return _claimable = count;
    }
}
