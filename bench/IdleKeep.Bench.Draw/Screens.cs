using System;
using System.Collections.Generic;
using System.IO;
using FontStashSharp;
using IdleKeep.Desktop.Rendering;
using IdleKeep.Desktop.Text;
using IdleKeep.Desktop.Window;
using IdleKeep.Platform.Headless;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Bench.Draw;

/// <summary>The desktop renderer with the bundled fonts and pictures, drawing the game's screens into the window's
/// back buffer at its default size, one frame at a time, each finished before the next.</summary>
internal sealed class Screens : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly FontSystem _fonts;
    private readonly FramebufferBlit? _blit = FramebufferBlit.Load();
    private readonly SceneRenderer _renderer;
    private readonly Dictionary<GameScreen, SceneRenderer> _windows = new();
    private readonly Color[] _pixel = new Color[1];

    public Screens(GraphicsDevice device)
    {
        _device = device;
        var parameters = device.PresentationParameters;
        View = CanvasViewport.ForWindow(parameters.BackBufferWidth, parameters.BackBufferHeight);
        _fonts = GameFonts.Load(Assets);
        Glyphs = new FontGlyphMeasurer(_fonts) { PixelsPerUnit = View.Scale };
        _renderer = Renderer(device, Glyphs, _blit);
    }

    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>A renderer of the bundled pictures, its kept frame put in the window by <paramref name="blit"/>.</summary>
    public static SceneRenderer Renderer(GraphicsDevice device, FontGlyphMeasurer glyphs, FramebufferBlit? blit) =>
        new(device, glyphs, Assets, new CapturingLog(), blit);

    public CanvasViewport View { get; }
    public FontGlyphMeasurer Glyphs { get; }
    public GraphicsDevice Device => _device;

    /// <summary>Steps the screen's game one frame and draws it.</summary>
    public void Frame(GameScreen screen)
    {
        screen.Step();
        Draw(screen);
    }

    /// <summary>Draws the screen as it stands and waits for the drawing to be done.</summary>
    public void Draw(GameScreen screen)
    {
        _renderer.Draw(screen.Host.Engine.Scenes, View);
        Finish();
    }

    /// <summary>Draws the screen as the window does: a frame that repeats the last one drawn is not drawn again,
    /// but for the refresh twice a second, and one that changed only where it did. Each screen has a renderer of its
    /// own here, as a window showing it would, so its last frame is its own. <paramref name="policy"/> is the
    /// screen's own, its clock the game's. True when the frame was drawn.</summary>
    public bool DrawAsTheWindowDoes(GameScreen screen, RedrawPolicy policy)
    {
        if (!_windows.TryGetValue(screen, out var window))
            _windows.Add(screen, window = Renderer(_device, Glyphs, _blit));
        var changed = window.Prepare(screen.Host.Engine.Scenes, View);
        var seconds = screen.Host.Engine.FrameCount / (double)HeadlessHost.FramesPerSecond;
        if (!policy.MustDraw(changed, View.WindowWidth, View.WindowHeight, seconds, forced: false)) return false;
        window.Submit();
        Finish();
        return true;
    }

    /// <summary>Draws the screen once more as it stands, keeping every sprite drawn and the colour cleared to;
    /// <paramref name="whole"/>, with every object drawn whole, the background panel too.</summary>
    public DirectDraw Record(GameScreen screen, bool whole = false)
    {
        var sprites = new List<DrawRecord>();
        _renderer.Recording = sprites;
        _renderer.LeavesOutHidden = !whole;
        _renderer.Draw(screen.Host.Engine.Scenes, View);
        _renderer.LeavesOutHidden = true;
        _renderer.Recording = null;
        Finish();
        return new DirectDraw(_device, _renderer.ClearColor, sprites);
    }

    /// <summary>Reading a pixel back waits until the rasteriser has drawn everything queued.</summary>
    public void Finish() => _device.GetBackBufferData(new Rectangle(0, 0, 1, 1), _pixel, 0, 1);

    public void WriteScreenshots(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var screen in GameScreen.Tour(Glyphs, View.Canvas))
            using (screen)
            {
                Frame(screen);
                var path = Path.Combine(folder, screen.Name.Replace(' ', '-').Replace(",", "") + ".png");
                Screenshot.Save(_device, path);
                Console.WriteLine(path);
            }
    }

    /// <summary>True when every frame drawn again only where it changed showed what the frame drawn whole shows, the
    /// kept frame put in the window by the driver's blit and, as where there is none, drawn there as a picture.</summary>
    public bool CheckRedraw()
    {
        var failures = 0;
        foreach (var (blit, how) in new[] { (_blit, "with the framebuffer blit"), (null, "drawn as a picture") })
        {
            Console.WriteLine($"kept frame {how}:");
            using var check = new RedrawCheck(_device, View, Glyphs, blit);
            failures += check.Run();
        }
        return failures == 0;
    }

    public void Dispose()
    {
        _renderer.Dispose();
        foreach (var window in _windows.Values) window.Dispose();
        _fonts.Dispose();
    }
}
