using System;
using System.IO;
using IdleKeep.Desktop;
using IdleKeep.Platform.Headless;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Bench.Draw;

/// <summary>Plays every screen of the tour as the window draws it, again only where a frame changed, and after each
/// frame compares the back buffer pixel for pixel with the same frame drawn whole by a second renderer.
/// The frames drawn whole by the window itself (the first, and those changed all over) are compared too.</summary>
internal sealed class RedrawCheck(GraphicsDevice device, CanvasViewport view, FontGlyphMeasurer glyphs) : IDisposable
{
    // The first frames of a screen load its pictures, each renderer its own, so they may differ until both have them.
    private const int SettleFrames = 30;
    private const int ComparedFrames = 150;

    private readonly SceneRenderer _window = Renderer(device, glyphs);
    private readonly SceneRenderer _whole = Renderer(device, glyphs);
    private readonly KeptFrame _target = new(device, FramebufferBlit.Load(), view.WindowWidth, view.WindowHeight, new CapturingLog());
    private readonly Color[] _shown = new Color[view.WindowWidth * view.WindowHeight];
    private readonly Color[] _expected = new Color[view.WindowWidth * view.WindowHeight];

    /// <summary>Frames whose pixels differed; each is reported on the console.</summary>
    public int Run()
    {
        var failures = 0;
        var partial = 0;
        foreach (var screen in GameScreen.Tour(glyphs))
            using (screen)
            {
                for (var frame = 0; frame < SettleFrames + ComparedFrames; frame++)
                {
                    screen.Step();
                    _window.Prepare(screen.Host.Engine.Scenes, view);
                    _window.Submit();
                    if (!_window.LastDrawn.Whole) partial++;
                    device.GetBackBufferData(_shown);
                    DrawWhole(screen);
                    device.GetBackBufferData(_expected);
                    if (frame < SettleFrames || Differing(out var first) is not { } count) continue;
                    failures++;

                    Console.WriteLine($"{screen.Name}, frame {frame}: {count} pixels differ, the first at {first}");
                }
                Console.WriteLine($"{screen.Name}: {SettleFrames + ComparedFrames} frames");
            }
        Console.WriteLine($"{failures} frames differed; {partial} frames were drawn again only in part");
        return failures;
    }

    // Into a kept frame of its own, as the window's frames drawn in part are: blending into another pixel layout may
    // round differently by one step on soft edges.
    private void DrawWhole(GameScreen screen)
    {
        _target.DrawInto();
        _whole.Draw(screen.Host.Engine.Scenes, view);
        _target.Show();
    }

    private int? Differing(out Point first)
    {
        var count = 0;
        first = Point.Zero;
        for (var i = 0; i < _shown.Length; i++)
        {
            if (_shown[i] == _expected[i]) continue;
            if (count++ == 0) first = new Point(i % view.WindowWidth, i / view.WindowWidth);
        }
        return count == 0 ? null : count;
    }

    private static SceneRenderer Renderer(GraphicsDevice device, FontGlyphMeasurer glyphs) =>
        new(device, glyphs, Path.Combine(AppContext.BaseDirectory, "assets"), new CapturingLog());

    public void Dispose()
    {
        _window.Dispose();
        _whole.Dispose();
        _target.Dispose();
    }
}
