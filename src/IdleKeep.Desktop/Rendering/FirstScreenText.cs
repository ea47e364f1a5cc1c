using IdleKeep.Desktop.Text;
using IdleKeep.Platform;

namespace IdleKeep.Desktop.Rendering;

/// <summary>The text the next picture draws: the runs of every shown object's label, laid out now, each with the
/// font system's size at its object's scale on screen, as the label painter draws them.</summary>
internal static class FirstScreenText
{
    public static List<(string Text, int PixelSize)> Runs(SceneManager scenes, FontGlyphMeasurer measurer)
    {
        var runs = new List<(string, int)>();
        if (scenes.Active != null) Walk(scenes.Active.Roots, measurer, runs);
        Walk(scenes.Persistent.Roots, measurer, runs);
        return runs;
    }

    private static void Walk(IReadOnlyList<GameObject> objects, FontGlyphMeasurer measurer, List<(string, int)> runs)
    {
        foreach (var o in objects)
        {
            if (!o.ActiveSelf || o.IsDestroyed) continue;
            if (DrawnParts.Of(o).Label is { Enabled: true } label)
            {
                var scale = Math.Abs(o.WorldScale.Y);
                foreach (var line in label.Layout().Lines)
                    foreach (var run in line.Runs)
                        runs.Add((run.Text, measurer.PixelSize(run.FontSize, scale)));
            }
            Walk(o.Children, measurer, runs);
        }
    }
}
