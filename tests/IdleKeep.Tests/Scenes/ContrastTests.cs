using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Scenes;

/// <summary>Text reads against what is drawn beneath it: a contrast of at least 4.5 : 1 by the WCAG
/// formula, for the named colour pairs and for every label shown on the way through the scenes.</summary>
public sealed class ContrastTests
{
    private const double Least = 4.5;

    [Theory]
    [InlineData(nameof(Palette.Hint), nameof(Palette.Field))] // the card field's hint
    [InlineData(nameof(Palette.Hint), nameof(Palette.PanelColor))] // hints in windows
    [InlineData(nameof(Palette.Hint), nameof(Palette.Inset))] // a sold tavern offer
    [InlineData(nameof(Palette.TextDim), nameof(Palette.PanelColor))]
    [InlineData(nameof(Palette.TextDim), nameof(Palette.Inset))]
    [InlineData(nameof(Palette.Gold), nameof(Palette.Inset))] // the speed-up tab
    [InlineData(nameof(Palette.ButtonInk), nameof(Palette.Gold))]
    [InlineData(nameof(Palette.InkDim), nameof(Palette.GoldDim))] // a buy button the gold does not cover
    [InlineData(nameof(Palette.PriceShort), nameof(Palette.GoldDim))]
    [InlineData(nameof(Palette.PriceShort), nameof(Palette.Field))] // a tavern offer's price
    [InlineData(nameof(Palette.TextColor), nameof(Palette.DeepRed))] // the fight button, the reward badge
    [InlineData("#FF0000", nameof(Palette.Plate))] // the quality word 史诗
    public void Named_pairs_reach_the_least_contrast(string text, string ground)
    {
        static Color Named(string name) =>
            name.StartsWith('#') ? Color.Hex(name) : (Color)typeof(Palette).GetField(name)!.GetValue(null)!;
        Assert.True(Ratio(Named(text), Named(ground)) >= Least, $"{text} on {ground}: {Ratio(Named(text), Named(ground)):0.00}");
    }

    [Theory]
    [InlineData("#56617F", "#1A2236", 2.57)]
    [InlineData("#F3F5FA", "#FFC845", 1.42)]
    [InlineData("#FFFFFF", "#000000", 21)]
    public void The_ratio_follows_the_formula(string a, string b, double ratio) =>
        Assert.Equal(ratio, Ratio(Color.Hex(a), Color.Hex(b)), 2);

    [Theory]
    [MemberData(nameof(LabelFitTests.Layouts), MemberType = typeof(LabelFitTests))]
    public void Labels_of_the_start_scene_read(string layout)
    {
        var faults = new Findings();
        SceneTour.StartScene((host, stop) => faults.Add(Faults(host), stop), SceneTour.Canvas(layout));
        faults.AssertNone();
    }

    [Theory]
    [MemberData(nameof(LabelFitTests.Stops), MemberType = typeof(LabelFitTests))]
    public void Labels_read_against_their_ground(string stop, string layout)
    {
        using var game = new MainSceneHost(canvas: SceneTour.Canvas(layout));
        // Some gold, so the buy buttons show both looks.
        game.Main.Gold = 100;
        var faults = new Findings();
        void Check(string state) => faults.Add(Faults(game.Host), state);
        var tour = new SceneTour(game);
        if (stop == LabelFitTests.MainScreen) tour.MainScreen(Check);
        else
        {
            game.Main.tUpSpeedWK_Time_have = 600;
            game.Main.UpWKSpeed();
            game.RunFor(5); // the welcome news drifts away first
            if (stop == LabelFitTests.KeyPanels) tour.KeyPanels(Check);
            else tour.Visit(stop, Check);
        }
        faults.AssertNone();
    }

    /// <summary>Every shown label without a shadow (those carry their own dark edge over pictures and bars)
    /// whose colours, tags included, fall short against the flat colours drawn beneath its centre.</summary>
    private static IEnumerable<string> Faults(HeadlessHost host)
    {
        var drawn = new List<(Rect Rect, Color Color)>();
        foreach (var o in DrawOrder(host))
        {
            if (o.GetComponent<Image>() is { Enabled: true, Sprite: null } image && image.Color.A > 0) drawn.Add((o.WorldRect, image.Color));
            if (o.GetComponent<Label>() is not { Enabled: true } label || label.ShadowColor.A > 0 || label.Text.Length == 0) continue;
            var ground = Ground(drawn, o.WorldRect.Centre);
            foreach (var span in RichText.Parse(label.Text, label.Color, label.FontSize).Where(s => s.Text.Trim().Length > 0))
            {
                var ratio = Ratio(Over(span.Color, ground), ground);
                if (ratio < Least) yield return $"{o} \"{span.Text}\" {Hex(span.Color)} on {Hex(ground)}: {ratio:0.00}";
            }
        }
    }

    /// <summary>The shown objects in the order they are drawn: depth first, in sibling order.</summary>
    private static IEnumerable<GameObject> DrawOrder(HeadlessHost host)
    {
        IEnumerable<GameObject> Walk(GameObject o) =>
            !o.ActiveSelf || o.IsDestroyed ? Enumerable.Empty<GameObject>() : new[] { o }.Concat(o.Children.SelectMany(Walk));
        var scenes = host.Engine.Scenes;
        var roots = (scenes.Active?.Roots ?? Array.Empty<GameObject>()).Concat(scenes.Persistent.Roots);
        return roots.SelectMany(Walk).ToList();
    }

    /// <summary>The colour at a point: the last opaque panel drawn there, with the see-through ones drawn after it laid over.</summary>
    private static Color Ground(List<(Rect Rect, Color Color)> drawn, System.Numerics.Vector2 at)
    {
        var over = drawn.Where(d => d.Rect.Contains(at)).Select(d => d.Color).ToList();
        var first = over.FindLastIndex(c => c.A == 255);
        var ground = first < 0 ? Color.Black : over[first];
        foreach (var c in over.Skip(first + 1)) ground = Over(c, ground);
        return ground;
    }

    private static Color Over(Color top, Color below)
    {
        var a = top.A / 255f;
        static byte Mix(byte t, byte b, float a) => (byte)Math.Round(t * a + b * (1 - a));
        return new Color(Mix(top.R, below.R, a), Mix(top.G, below.G, a), Mix(top.B, below.B, a));
    }

    private static double Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c)
    {
        static double Linear(byte v)
        {
            var s = v / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }

    private static string Hex(Color c) => $"#{c.R:X2}{c.G:X2}{c.B:X2}";
}
