using System.Numerics;
using IdleKeep.Platform;

namespace IdleKeep;

// Small pieces every skill body shares.
public partial class C_Spell
{
    /// <summary>A fresh percentage roll, 0 to 99; "roll ≤ 24" is a 25 % chance.</summary>
    private static int Roll() => Engine.Current.Random.Range(0, 100);

    /// <summary>A skill amount worked out in 64 bits: levels have no upper bound, so a formula of the
    /// level is held inside the cap limit instead of wrapping, and never goes below 0.</summary>
    private static int Amount(long value) => (int)Math.Clamp(value, 0, C_Main.CapLimit);

    private static string N(int value) => C_Main.tKX_Num(value);

    private int LevelAt(int where) => Levels[where];

    /// <summary>The hit-point anchor of the main screen, shifted a little at random so texts do not stack.</summary>
    private Vector2 NearHpAnchor()
    {
        var random = Engine.Current.Random;
        var dx = random.Range(-40, 41);
        var dy = random.Range(-5, 6);
        return tMain.Point_Hp[0] + new Vector2(dx, dy);
    }
}
