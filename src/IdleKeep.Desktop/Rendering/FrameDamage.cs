namespace IdleKeep.Desktop.Rendering;

/// <summary>Where two frames written down differ. The sprites are paired in order, equal with equal, and every
/// unpaired sprite's pixels are damaged. Outside the damage each pixel is drawn by the same paired sprites in the
/// same order in both frames, so it keeps its colour: a frame drawn again only inside the damage, over the one
/// before, is the frame drawn whole.</summary>
internal static class FrameDamage
{
    // How far ahead a sprite that appeared or went away is looked for; past it, the two are taken as changed in place.
    private const int LookAhead = 24;

    public static void Find(ReadOnlySpan<DrawRecord> shown, ReadOnlySpan<DrawRecord> next, DamageArea damage)
    {
        int i = 0, j = 0;
        while (i < shown.Length && j < next.Length)
        {
            if (shown[i] == next[j])
            {
                i++;
                j++;
                continue;
            }
            var added = Offset(next, j, shown[i]);
            var gone = Offset(shown, i, next[j]);
            if (added > 0 && (gone == 0 || added <= gone))
                for (var end = j + added; j < end; j++) damage.Add(next[j].Bounds);
            else if (gone > 0)
                for (var end = i + gone; i < end; i++) damage.Add(shown[i].Bounds);
            else
            {
                damage.Add(shown[i++].Bounds);
                damage.Add(next[j++].Bounds);
            }
        }
        for (; i < shown.Length; i++) damage.Add(shown[i].Bounds);
        for (; j < next.Length; j++) damage.Add(next[j].Bounds);
    }

    // How many sprites after `from` come before one equal to `sprite`, within the look-ahead; 0 for none.
    private static int Offset(ReadOnlySpan<DrawRecord> sprites, int from, in DrawRecord sprite)
    {
        var end = Math.Min(sprites.Length, from + 1 + LookAhead);
        for (var k = from + 1; k < end; k++)
            if (sprites[k] == sprite) return k - from;
        return 0;
    }
}
