using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>The weighted random pick of the tavern offers and the treasure hunt. It keeps no state.</summary>
public sealed class tQuanZhong
{
    // One draw covers 1 to this; a larger total is scaled down to it.
    private const long DrawSpan = int.MaxValue - 1;

    /// <summary>An index of <paramref name="theList"/>, each with the chance of its weight over the sum;
    /// −1 for an empty list. Weights below 1 are never picked, unless none is above 0: then every index
    /// is equally likely.</summary>
    public int theOne_QuanZhong(IReadOnlyList<int> theList)
    {
        if (theList.Count < 1)
        {
            Engine.Current.Log.Log("QuanZhongClass_theList.length is less than 1");
            return -1;
        }
        long sum = 0;
        foreach (var weight in theList) sum += Math.Max(0, weight);
        if (sum == 0)
        {
            Engine.Current.Log.Warning($"none of the {theList.Count} weights is above 0; an index was picked with equal chances");
            return Engine.Current.Random.Range(0, theList.Count);
        }
        // A sum past one draw is scaled down below it: proportions hold, and even the smallest weight keeps
        // a chance. The room left covers a unit per entry for that floor of 1 and one for rounding.
        var scale = sum > DrawSpan ? (double)(DrawSpan - 2L * theList.Count) / sum : 1.0;
        long Weight(int w) => w <= 0 ? 0 : scale == 1.0 ? w : Math.Max(1, (long)(w * scale));
        long total = 0;
        foreach (var weight in theList) total += Weight(weight);
        var r = Engine.Current.Random.Range(1, (int)total + 1);
        long running = 0;
        // r lies within the total, so when no earlier index reaches it the last one does.
        for (var i = 0; i < theList.Count - 1; i++)
        {
            running += Weight(theList[i]);
            if (running >= r) return i;
        }
        return theList.Count - 1;
    }
}
