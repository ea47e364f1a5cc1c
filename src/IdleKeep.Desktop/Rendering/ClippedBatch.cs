using System.Runtime.InteropServices;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ILog = IdleKeep.Platform.ILog;

namespace IdleKeep.Desktop.Rendering;

/// <summary>The one way the painters draw: pictures, shapes and glyphs all pass through here, each kept with the
/// clip and filtering it was drawn under. A frame is first written down, then handed to the GPU by
/// <see cref="Submit"/>; a frame that writes down exactly the last one submitted needs no drawing at all, and one
/// that differs from it in a few places is drawn again only there.</summary>
internal sealed class ClippedBatch : IFontStashRenderer, IDisposable
{
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly SpriteBatch _batch;
    private List<DrawRecord> _frame = new();
    private List<DrawRecord> _submitted = new();
    private readonly Texture2D _white;
    private readonly FramebufferBlit? _gl;
    private readonly ILog _log;
    private KeptFrame? _kept;
    private bool _keptHoldsSubmitted;
    private bool _keptLost;
    private Color _submittedClear;
    private Rectangle _submittedWindow;
    private bool _anySubmitted;
    private Rectangle _window;
    private Rectangle _clip;
    private bool _smooth;

    public ClippedBatch(GraphicsDevice device, ILog log, FramebufferBlit? blit)
    {
        GraphicsDevice = device;
        _log = log;
        _gl = blit;
        _batch = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([Color.White]);
        // A reset device may have lost what the kept copy held.
        device.DeviceReset += ForgetKept;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>What the frame being written down draws, in order.</summary>
    public IReadOnlyList<DrawRecord> Frame => _frame;

    /// <summary>Starts writing down a frame of a window of the size of <paramref name="window"/>.</summary>
    public void BeginFrame(Rectangle window)
    {
        _frame.Clear();
        _window = window;
        _clip = window;
        _smooth = false;
    }

    public void SetClip(Rectangle clip) => _clip = clip;

    /// <summary>Shapes and glyphs are drawn texel for pixel and need no filtering, which a software rasteriser
    /// charges for on every pixel; scaled pictures ask for it.</summary>
    public void SetSmoothing(bool smooth) => _smooth = smooth;

    public void Draw(Texture2D texture, Rectangle destination, Rectangle source, Color color, SpriteEffects effects = SpriteEffects.None) =>
        _frame.Add(DrawRecord.Boxed(texture, destination, source, color, effects, _smooth, _clip));

    public void Draw(Texture2D texture, Vector2 position, Rectangle? source, Color color, float rotation, Vector2 origin, Vector2 scale,
        SpriteEffects effects = SpriteEffects.None) =>
        _frame.Add(DrawRecord.Placed(texture, position, source, color, rotation, origin, scale, effects, _smooth, _clip));

    // The glyphs of a text run.
    void IFontStashRenderer.Draw(Texture2D texture, Vector2 position, Rectangle? source, Color color, float rotation, Vector2 scale, float depth) =>
        Draw(texture, position, source, color, rotation, Vector2.Zero, scale);

    /// <summary>Whether the frame written down, cleared to <paramref name="clear"/>, is the one submitted last.</summary>
    public bool SameAsSubmitted(Color clear) =>
        _anySubmitted && clear == _submittedClear && _window == _submittedWindow
        && CollectionsMarshal.AsSpan(_frame).SequenceEqual(CollectionsMarshal.AsSpan(_submitted));

    /// <summary>The part of the window the last submit drew again; whole when it drew everything.</summary>
    public DamageArea LastDrawn { get; } = new();

    /// <summary>Draws the frame written down, as the window shows it. The back buffer holds nothing known after a
    /// present, so the frame is drawn into a copy kept from the last one, again only where the two differ, and the copy
    /// is then put in the back buffer; a frame that changed all over is drawn straight into the back buffer.</summary>
    public void Submit(Color clear)
    {
        LastDrawn.Clear();
        if (_anySubmitted && clear == _submittedClear && _window == _submittedWindow)
            FrameDamage.Find(CollectionsMarshal.AsSpan(_submitted), CollectionsMarshal.AsSpan(_frame), LastDrawn);
        else LastDrawn.MarkWhole();
        // Drawn in a few passes, a large damage costs more than one clear and one pass over everything; and a copy
        // is not worth keeping while frames change all over (a list scrolled).
        if (LastDrawn.Whole || LastDrawn.Area * 2 > (long)_window.Width * _window.Height)
        {
            SubmitWhole(clear);
            return;
        }

        var kept = KeptFrameForWindow();
        if (!_keptHoldsSubmitted) LastDrawn.MarkWhole();
        kept.DrawInto();
        if (LastDrawn.Whole) DrawWhole(clear);
        else
            foreach (var damaged in LastDrawn.Rectangles)
            {
                Fill(damaged, clear);
                DrawWithin(damaged);
            }
        kept.Show();
        Submitted(clear, keptHoldsIt: true);
    }

    /// <summary>Draws the frame written down whole into the back buffer, in order: a change of clip or filtering draws
    /// what is queued first, since both apply when the sprite batch is flushed.</summary>
    public void SubmitWhole(Color clear)
    {
        LastDrawn.MarkWhole();
        DrawWhole(clear);
        Submitted(clear, keptHoldsIt: false);
    }

    private void DrawWhole(Color clear)
    {
        GraphicsDevice.Clear(clear);
        DrawWithin(_window);
    }

    private void Submitted(Color clear, bool keptHoldsIt) =>
        (_frame, _submitted, _submittedClear, _submittedWindow, _anySubmitted, _keptHoldsSubmitted) =
        (_submitted, _frame, clear, _window, true, keptHoldsIt);

    // Made again at the next frame, as the reset may have made its texture and framebuffer again.
    private void ForgetKept(object? sender, EventArgs e) => _keptLost = true;

    // The copy of the window's last frame, of the window's size.
    private KeptFrame KeptFrameForWindow()
    {
        if (_kept is { } kept && !_keptLost && kept.Width == _window.Width && kept.Height == _window.Height) return kept;
        _kept?.Dispose();
        _keptLost = false;
        _keptHoldsSubmitted = false;
        return _kept = new KeptFrame(GraphicsDevice, _gl, _window.Width, _window.Height, _log);
    }

    // Every sprite that reaches into `within`, cut to it.
    private void DrawWithin(Rectangle within)
    {
        var open = false;
        var (clip, smooth) = (Rectangle.Empty, false);
        foreach (var sprite in CollectionsMarshal.AsSpan(_frame))
        {
            if (!sprite.Bounds.Intersects(within)) continue;
            var cut = Rectangle.Intersect(sprite.Clip, within);
            if (!open || cut != clip || sprite.Smooth != smooth)
            {
                if (open) _batch.End();
                (clip, smooth, open) = (cut, sprite.Smooth, true);
                GraphicsDevice.ScissorRectangle = clip;
                // Every texture of the frame holds premultiplied alpha: the pictures, the shape atlas and the glyph atlas.
                _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, smooth ? SamplerState.LinearClamp : SamplerState.PointClamp,
                    DepthStencilState.None, _scissored);
            }
            sprite.DrawInto(_batch);
        }
        if (open) _batch.End();
    }

    // The clear of the whole window, for one part of it.
    private void Fill(Rectangle area, Color clear)
    {
        GraphicsDevice.ScissorRectangle = area;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, _scissored);
        _batch.Draw(_white, area, clear);
        _batch.End();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _scissored.Dispose();
        _white.Dispose();
        _kept?.Dispose();
        GraphicsDevice.DeviceReset -= ForgetKept;
    }
}
