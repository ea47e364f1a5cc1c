using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using IdleKeep.Desktop.Rendering;

namespace IdleKeep.Bench.Draw;

/// <summary>Process CPU time per drawn frame (every thread, the rasteriser's among them), each screen against the
/// direct draw of the main screen measured in the same run, the screens and the reference taking turns.</summary>
internal static class FrameCpu
{
    private const int FramesPerSample = 30;
    private const int Samples = 21;

    public static void Report(Screens screens)
    {
        using var main = GameScreen.MainScreen(screens.Glyphs);
        using var partners = GameScreen.Partners(screens.Glyphs);
        using var tavern = GameScreen.Tavern(screens.Glyphs);
        using var fightPanel = GameScreen.FightPanel(screens.Glyphs);
        using var fight = GameScreen.Fight(screens.Glyphs);
        var sides = new[] { main, partners, tavern, fightPanel, fight };
        // The screens' first frames load their pictures and glyphs; the reference is recorded after them.
        foreach (var side in sides) screens.Frame(side);
        Console.WriteLine($"window {screens.View.WindowWidth}x{screens.View.WindowHeight}");
        foreach (var side in sides.Skip(1))
            using (var drawn = screens.Record(side))
                Describe(side.Name, drawn);
        foreach (var side in sides)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            screens.Draw(side);
            Console.WriteLine($"{side.Name}: {GC.GetAllocatedBytesForCurrentThread() - allocated} bytes allocated by a frame's drawing");
        }
        using var reference = screens.Record(main, whole: true);
        Describe("main screen, every object drawn whole (the reference)", reference);

        var process = Process.GetCurrentProcess();
        var cpu = sides.ToDictionary(s => s, _ => new List<double>());
        var referenceCpu = new List<double>();
        Yardstick.WarmUp(() =>
        {
            foreach (var side in sides) screens.Frame(side);
            reference.Draw();
            screens.Finish();
        });
        for (var sample = 0; sample < Samples; sample++)
        {
            foreach (var side in sides) cpu[side].Add(PerFrame(process, side.Step, () => screens.Draw(side)));
            referenceCpu.Add(PerFrame(process, () => { }, () => { reference.Draw(); screens.Finish(); }));
        }

        Print("every frame drawn", "every frame drawn", sides, cpu, referenceCpu);

        // As the window draws: each screen plays a second at a time, drawn by a renderer of its own.
        var policies = sides.ToDictionary(s => s, _ => new RedrawPolicy());
        var tallies = sides.ToDictionary(s => s, _ => new WindowTally());
        var windowCpu = sides.ToDictionary(s => s, _ => new List<double>());
        referenceCpu.Clear();
        for (var sample = 0; sample < Samples; sample++)
        {
            foreach (var side in sides)
                windowCpu[side].Add(tallies[side].Play(process, side.Step, () => screens.DrawAsTheWindowDoes(side, policies[side]), FramesPerSecondOfPlay));
            referenceCpu.Add(PerFrame(process, () => { }, () => { reference.Draw(); screens.Finish(); }));
        }
        Print("as the window draws (a frame that repeats the last one drawn is not drawn again, one that changed only where it did)",
            "as the window draws", sides, windowCpu, referenceCpu);
        // Frames drawn and frames left alone apart: a screen that changes every frame draws every frame.
        var mainDrawn = tallies[sides[0]].PerFrameDrawn;
        foreach (var side in sides)
        {
            var tally = tallies[side];
            Console.WriteLine($"  {side.Name}: {tally.ShareDrawn:P0} of the frames drawn, {tally.PerFrameDrawn * 1000:F3} ms CPU per frame drawn " +
                $"({tally.PerFrameDrawn / mainDrawn:F2} of the main screen's), {tally.PerFrameLeft * 1000:F3} ms per frame left alone");
        }
    }

    private const int FramesPerSecondOfPlay = 60;

    private static void Print(string how, string label, GameScreen[] sides, Dictionary<GameScreen, List<double>> cpu, List<double> referenceCpu)
    {
        var yardstick = Yardstick.Median(referenceCpu);
        var mainScreen = Yardstick.Median(cpu[sides[0]]);
        Console.WriteLine($"{how}; direct draw of the main screen (reference): {yardstick * 1000:F3} ms CPU per frame");
        foreach (var side in sides)
        {
            var median = Yardstick.Median(cpu[side]);
            Console.WriteLine($"  {side.Name}: {median * 1000:F3} ms CPU per frame | ratio {median / yardstick:F3} to the reference, {median / mainScreen:F3} to the main screen");
            // The longest list of the game, the panel that costs most to draw.
            if (side == sides[1]) Goals.AtMost($"{side.Name}, {label}, against the direct draw", median / yardstick, PartnersGoal);
        }
    }

    private const double PartnersGoal = 0.8;

    private static void Describe(string name, DirectDraw drawn) =>
        Console.WriteLine($"{name}: {drawn.Sprites} sprites in {drawn.Batches} batches, about {drawn.PixelsFilled / 1000}k pixels filled");

    // CPU seconds per frame over one sample, the game's own step left out: only the drawing is timed.
    private static double PerFrame(Process process, Action step, Action draw) =>
        new WindowTally().Play(process, step, () =>
        {
            draw();
            return true;
        }, FramesPerSample);
}
