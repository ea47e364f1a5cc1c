using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop;

/// <summary>The frame's sprite batch under a scissor rectangle. Changing the clip or the filtering draws what is
/// queued first, since both apply when the batch is flushed.</summary>
internal sealed class ClippedBatch : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private SamplerState _sampler = SamplerState.PointClamp;
    private bool _open;

    public ClippedBatch(GraphicsDevice device)
    {
        _device = device;
        Batch = new SpriteBatch(device);
    }

    public SpriteBatch Batch { get; }

    public Rectangle Clip { get; private set; }

    public void Begin(Rectangle clip)
    {
        Clip = clip;
        _device.ScissorRectangle = clip;
        // Every texture of the frame holds premultiplied alpha: the pictures, the shape atlas and the glyph atlas.
        Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, _sampler, DepthStencilState.None, _scissored);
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

    public void End()
    {
        if (!_open) return;
        Batch.End();
        _open = false;
    }

    public void Dispose()
    {
        Batch.Dispose();
        _scissored.Dispose();
    }
}
