namespace IdleKeep;

public sealed partial class C_Achievement
{
    /// <summary>How many rewards the panel would offer if opened now: those waiting, and those whose counter
    /// has reached the threshold but that only the panel's opening will mark completed. Changes no state.</summary>
    public int ClaimableCount()
    {
        var count = 0;
        for (var where = 0; where < Achi_ZhuangTai.Count; where++)
        {
            var state = Achi_ZhuangTai[where];
            if (state == ZhuangTai_WanCheng || (state == ZhuangTai_JinXing && tAchi_JinDu_Now(where) >= Achi_Need[where])) count++;
        }
        return count;
    }
}
