namespace IdleKeep.Lab;

/// <summary>A stretch of an hour or more without a stage gain: from the minute the stage was reached (or the
/// run began) to the minute of the next gain (or the run's end), the stage faced, the fights tried at it (the one
/// that ended it among them), and what the hero lacked against its enemy as the stretch began.</summary>
internal sealed record Plateau(int FromMinute, int ToMinute, int Stage, bool Boss, int FightsWon, int FightsLost, string Lacked)
{
    public int Minutes => ToMinute - FromMinute;
}

/// <summary>Finds the plateaus of a timeline, counted on stage gains alone: purchases, partners and caps do not
/// end one.</summary>
internal static class Plateaus
{
    public const int ShortestMinutes = 60;

    public static IReadOnlyList<Plateau> Find(Timeline timeline, IReadOnlyList<Fight> fights)
    {
        var found = new List<Plateau>();
        var stages = timeline.Column("stage");
        var from = 0;
        for (var minute = 1; minute <= stages.Length; minute++)
        {
            if (minute < stages.Length && stages[minute] <= stages[from]) continue;
            var to = Math.Min(minute, stages.Length - 1);
            if (to - from >= ShortestMinutes) found.Add(Make(timeline, fights, from, to));
            from = minute;
        }
        return found;
    }

    private static Plateau Make(Timeline t, IReadOnlyList<Fight> fights, int from, int to)
    {
        var stage = (int)t.Value(from, "stage");
        var tried = fights.Where(f => f.Stage == stage && f.GameSeconds >= from * 60.0 && f.GameSeconds <= to * 60.0 + 60).ToList();
        // The hero as it met the wall, a minute in, once the stage's enemy stood there.
        var at = Math.Min(from + 1, to);
        return new Plateau(from, to, stage, t.Value(at, "boss_stage") == 1, tried.Count(f => f.Won), tried.Count(f => !f.Won),
            Lacked(t.Value(at, "attack"), t.Value(at, "hp_cap"), t.Value(at, "enemy_hp"), t.Value(at, "enemy_attack")));
    }

    /// <summary>What a hero of this attack and hit-point cap needed to beat the enemy by the plain exchange of
    /// blows (the hero strikes first; the enemy's skills aside): either the attack that wins before the hit points
    /// run out, or the hit points that outlast the hits the hero needs.</summary>
    public static string Lacked(long attack, long hp, long enemyHp, long enemyAttack)
    {
        attack = Math.Max(1, attack);
        enemyAttack = Math.Max(1, enemyAttack);
        var hits = (enemyHp + attack - 1) / attack;
        var taken = (hits - 1) * enemyAttack;
        if (taken < hp) return Invariant($"nothing by the plain exchange (needs {hits} hits, takes {taken:N0} of {hp:N0} hp): the enemy's skills or the fighter's margin held it back");
        // The enemy may land at most (hp - 1) / enemyAttack hits, so the hero must win within one more.
        var hitsAllowed = (hp - 1) / enemyAttack + 1;
        var attackNeeded = (enemyHp + hitsAllowed - 1) / hitsAllowed;
        return Invariant($"attack {attackNeeded:N0} (had {attack:N0}) or {taken + 1:N0} hp (had {hp:N0})");
    }

    private static string Invariant(FormattableString text) => text.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
