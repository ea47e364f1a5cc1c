namespace IdleKeep;

public sealed partial class C_Main
{
    // Held well below the point where the 33 weights together would pass the 32-bit range.
    private const int MaxTavernBonus = 60_000_000;

    /// <summary>Adds <paramref name="amount"/> to every working weight: the tavern building's level-ups
    /// (1 + 2 + … + its level in all) make rare partners likelier.</summary>
    private void RaiseTavernWeights(long amount)
    {
        var weights = tMan.All_tHuoBan_QuanZhong_afterJiaCheng;
        for (var i = 0; i < weights.Count; i++)
            weights[i] = (int)Math.Min(weights[i] + amount, (long)tMan.All_tHuoBan_QuanZhong[i] + MaxTavernBonus);
    }
}
