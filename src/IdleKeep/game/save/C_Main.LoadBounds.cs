using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>Reads an int key and holds it inside what play can reach (see <see cref="WithinReach"/>).</summary>
    private static int LoadInt(string key, int defaultValue, int min, int max) =>
        WithinReach(key, SaveSystem.GetInt(key, defaultValue), min, max);

    /// <summary>A loaded number held inside [min, max]; a hand-edited value outside is logged once with its key
    /// and replaced by the nearest bound.</summary>
    private static int WithinReach(string key, int read, int min, int max)
    {
        var used = Math.Clamp(read, min, max);
        if (used != read) Engine.Current.Log.Warning($"saved {key} is {read}, which play cannot reach; the game uses {used} instead");
        return used;
    }

    /// <summary>A number that play only counts up, saturating: never below 0.</summary>
    internal static int LoadCount(string key) => LoadInt(key, 0, 0, int.MaxValue);

    private static int AsCount(C_Main m, string key) => LoadCount(key);

    private static IntLoad Between(int defaultValue, int min, int max) => (_, key) => LoadInt(key, defaultValue, min, max);

    /// <summary>Read as stored, for a value that the part of the game showing it checks.</summary>
    private static int AsStored(C_Main m, string key) => SaveSystem.GetInt(key, 0);
}
