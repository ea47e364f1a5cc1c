using System.Runtime.InteropServices;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop;

/// <summary>The one way the painters draw: pictures, shapes and glyphs all pass through here, each kept with the
/// clip and filtering it was drawn under. A frame is first written down, then handed to the GPU by
/// <see cref="Submit"/>; a frame that writes down exactly the last one submitted needs no drawing at all.</summary>
internal sealed class ClippedBatch : IFontStashRenderer, IDisposable
{
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly SpriteBatch _batch;
    private List<DrawRecord> _frame = new();
    private List<DrawRecord> _submitted = new();
    private Color _submittedClear;
    private bool _anySubmitted;
    private Rectangle _clip;
    private bool _smooth;

    public ClippedBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _batch = new SpriteBatch(device);
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>What the frame being written down draws, in order.</summary>
    public IReadOnlyList<DrawRecord> Frame => _frame;

    /// <summary>Starts writing down a frame drawn under <paramref name="clip"/>.</summary>
    public void BeginFrame(Rectangle clip)
    {
        _frame.Clear();
        _clip = clip;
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
        _anySubmitted && clear == _submittedClear && CollectionsMarshal.AsSpan(_frame).SequenceEqual(CollectionsMarshal.AsSpan(_submitted));

    /// <summary>Clears the back buffer and draws the frame written down, in order: a change of clip or filtering
    /// draws what is queued first, since both apply when the sprite batch is flushed.</summary>
    public void Submit(Color clear)
    {
        GraphicsDevice.Clear(clear);
        var open = false;
        var (clip, smooth) = (Rectangle.Empty, false);
        foreach (var sprite in CollectionsMarshal.AsSpan(_frame))
        {
            if (!open || sprite.Clip != clip || sprite.Smooth != smooth)
            {
                if (open) _batch.End();
                (clip, smooth, open) = (sprite.Clip, sprite.Smooth, true);
                GraphicsDevice.ScissorRectangle = clip;
                // Every texture of the frame holds premultiplied alpha: the pictures, the shape atlas and the glyph atlas.
                _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, smooth ? SamplerState.LinearClamp : SamplerState.PointClamp,
                    DepthStencilState.None, _scissored);
            }
            sprite.DrawInto(_batch);
        }
        if (open) _batch.End();
        (_frame, _submitted, _submittedClear, _anySubmitted) = (_submitted, _frame, clear, true);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _scissored.Dispose();
    }
}
