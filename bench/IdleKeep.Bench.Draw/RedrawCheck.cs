using System;
using IdleKeep.Desktop.Rendering;
using IdleKeep.Desktop.Text;
using IdleKeep.Desktop.Window;
using IdleKeep.Platform.Headless;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Bench.Draw;

/// <summary>Plays every screen of the tour as the window draws it, again only where a frame changed, and after each
/// frame compares the back buffer pixel for pixel with the same frame drawn whole by a second renderer.
/// The frames drawn whole by the window itself (the first, and those changed all over) are compared too, and the
/// window after each frame drawn whole into a kept frame with that kept frame, so the copy into the window is checked
/// against a reading that does not pass through it.</summary>
internal sealed class RedrawCheck(GraphicsDevice device, CanvasViewport view, FontGlyphMeasurer glyphs, FramebufferBlit? blit) : IDisposable
{
    // The first frames of a screen load its pictures, each renderer its own, so they may differ until both have them.
    private const int SettleFrames = 30;
    private const int ComparedFrames = 150;

    private readonly SceneRenderer _window = Screens.Renderer(device, glyphs, blit);
    private readonly SceneRenderer _whole = Screens.Renderer(device, glyphs, blit);
    private readonly KeptFrame _target = new(device, blit, view.WindowWidth, view.WindowHeight, new CapturingLog());
    private readonly Color[] _shown = new Color[view.WindowWidth * view.WindowHeight];
    private readonly Color[] _expected = new Color[view.WindowWidth * view.WindowHeight];
    private readonly Color[] _kept = new Color[view.WindowWidth * view.WindowHeight];

    // Enough to see what went wrong; a fault usually spoils every frame after.
    private const int ReportedPerScreen = 3;

    /// <summary>Frames whose pixels differed; the first few of each screen are reported on the console.</summary>
    public int Run()
    {
        var failures = 0;
        var partial = 0;
        foreach (var screen in GameScreen.Tour(glyphs, view.Canvas))
            using (screen)
            {
                var failed = 0;
                void Report(string what)
                {
                    if (failed++ < ReportedPerScreen) Console.WriteLine($"{screen.Name}, {what}");
                }
                for (var frame = 0; frame < SettleFrames + ComparedFrames; frame++)
                {
                    screen.Step();
                    _window.Prepare(screen.Host.Engine.Scenes, view);
                    _window.Submit();
                    if (!_window.LastDrawn.Whole) partial++;
                    device.GetBackBufferData(_shown);
                    DrawWhole(screen);
                    device.GetBackBufferData(_expected);
                    _target.Target.GetData(_kept);
                    if (Differing(_expected, _kept, out var wrong) is { } copied)
                        Report($"frame {frame}: the window differs from the kept frame copied into it in {copied} pixels, the first at {wrong}");
                    else if (frame >= SettleFrames && Differing(_shown, _expected, out var first) is { } count)
                        Report($"frame {frame}: {count} pixels differ, the first at {first}");
                }
                Console.WriteLine($"{screen.Name}: {SettleFrames + ComparedFrames} frames, {failed} differing");
                failures += failed;
            }
        Console.WriteLine($"{failures} frames differed; {partial} frames were drawn again only in part");
        return failures;
    }

    // Into a kept frame of its own, as the window's frames drawn in part are: a render target is drawn upside down,
    // which moves some edges of scaled pictures by a pixel, and blending into another layout may round differently.
    private void DrawWhole(GameScreen screen)
    {
        _target.DrawInto();
        _whole.Draw(screen.Host.Engine.Scenes, view);
        _target.Show();
    }

    private int? Differing(Color[] shown, Color[] expected, out Point first)
    {
        var count = 0;
        first = Point.Zero;
        for (var i = 0; i < shown.Length; i++)
        {
            if (shown[i] == expected[i]) continue;
            if (count++ == 0) first = new Point(i % view.WindowWidth, i / view.WindowWidth);
        }
        return count == 0 ? null : count;
    }

    public void Dispose()
    {
        _window.Dispose();
        _whole.Dispose();
        _target.Dispose();
    }
}
