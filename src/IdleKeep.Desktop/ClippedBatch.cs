using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop;

/// <summary>The frame's sprite batch under a scissor rectangle, and the one way the painters draw: pictures,
/// shapes and glyphs all pass through here. Changing the clip or the filtering draws what is queued first,
/// since both apply when the batch is flushed.</summary>
internal sealed class ClippedBatch : IFontStashRenderer, IDisposable
{
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly SpriteBatch _batch;
    private SamplerState _sampler = SamplerState.PointClamp;
    private bool _open;

    public ClippedBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _batch = new SpriteBatch(device);
    }

    public GraphicsDevice GraphicsDevice { get; }

    public Rectangle Clip { get; private set; }

    /// <summary>When set, every draw is also kept here, as the draw bench replays it.</summary>
    public List<DrawRecord>? Recording { get; set; }

    public void Begin(Rectangle clip)
    {
        Clip = clip;
        GraphicsDevice.ScissorRectangle = clip;
        // Every texture of the frame holds premultiplied alpha: the pictures, the shape atlas and the glyph atlas.
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, _sampler, DepthStencilState.None, _scissored);
        _open = true;
    }

    public void SetClip(Rectangle clip)
    {
        if (clip == Clip) return;
        End();
        Begin(clip);
    }

    /// <summary>Shapes and glyphs are drawn texel for pixel and need no filtering, which a software rasteriser
    /// charges for on every pixel; scaled pictures ask for it.</summary>
    public void SetSmoothing(bool smooth)
    {
        var sampler = smooth ? SamplerState.LinearClamp : SamplerState.PointClamp;
        if (sampler == _sampler) return;
        _sampler = sampler;
        if (!_open) return;
        End();
        Begin(Clip);
    }

    public bool Smoothing => _sampler == SamplerState.LinearClamp;

    public void Draw(Texture2D texture, Rectangle destination, Rectangle source, Color color, SpriteEffects effects = SpriteEffects.None)
    {
        _batch.Draw(texture, destination, source, color, 0, Vector2.Zero, effects, 0);
        Recording?.Add(DrawRecord.Boxed(texture, destination, source, color, effects, Smoothing, Clip));
    }

    public void Draw(Texture2D texture, Vector2 position, Rectangle? source, Color color, float rotation, Vector2 origin, Vector2 scale,
        SpriteEffects effects = SpriteEffects.None)
    {
        _batch.Draw(texture, position, source, color, rotation, origin, scale, effects, 0);
        Recording?.Add(DrawRecord.Placed(texture, position, source, color, rotation, origin, scale, effects, Smoothing, Clip));
    }

    // The glyphs of a text run.
    void IFontStashRenderer.Draw(Texture2D texture, Vector2 position, Rectangle? source, Color color, float rotation, Vector2 scale, float depth) =>
        Draw(texture, position, source, color, rotation, Vector2.Zero, scale);

    public void End()
    {
        if (!_open) return;
        _batch.End();
        _open = false;
    }

    public void Dispose()
    {
        _batch.Dispose();
        _scissored.Dispose();
    }
}
