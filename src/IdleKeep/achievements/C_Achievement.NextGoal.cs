namespace IdleKeep;

public sealed partial class C_Achievement
{
    /// <summary>The achievement still in progress whose counter has come nearest its threshold, as a share of
    /// it (the first in the table on a tie); -1 when every one is reached or claimed.</summary>
    public int NextGoal()
    {
        var best = -1;
        long bestCount = 0, bestNeed = 1;
        for (var where = 0; where < Achi_ZhuangTai.Count; where++)
        {
            if (Achi_ZhuangTai[where] != ZhuangTai_JinXing) continue;
            long count = Math.Max(0, tAchi_JinDu_Now(where)), need = Achi_Need[where];
            if (count >= need) continue;
            // count / need > bestCount / bestNeed, without rounding.
            if (best < 0 || count * bestNeed > bestCount * need) (best, bestCount, bestNeed) = (where, count, need);
        }
        return best;
    }
}
