using System;
using System.Collections.Generic;
using System.Linq;
using IdleKeep.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Bench.Draw;

/// <summary>The yardstick: the rectangles, pictures and glyphs one frame of a screen drew, replayed in their order
/// through one sprite batch, with no tree walk, no layout and no text layout. The batch restarts only where the filtering changes (pictures are
/// smoothed, shapes and glyphs not), as the renderer's must.</summary>
internal sealed class DirectDraw(GraphicsDevice device, Color clear, List<DrawRecord> sprites) : IDisposable
{
    private readonly SpriteBatch _batch = new(device);

    public int Sprites => sprites.Count;

    /// <summary>About how many pixels the sprites fill, each inside the clip it was drawn under.</summary>
    public long PixelsFilled => sprites.Sum(s => (long)s.Bounds.Width * s.Bounds.Height);

    /// <summary>Sprite batches drawn: a new one wherever the filtering changes.</summary>
    public int Batches
    {
        get
        {
            var count = sprites.Count > 0 ? 1 : 0;
            for (var i = 1; i < sprites.Count; i++)
                if (sprites[i].Smooth != sprites[i - 1].Smooth) count++;
            return count;
        }
    }

    public void Draw()
    {
        device.Clear(clear);
        var i = 0;
        while (i < sprites.Count)
        {
            var smooth = sprites[i].Smooth;
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, smooth ? SamplerState.LinearClamp : SamplerState.PointClamp,
                DepthStencilState.None, RasterizerState.CullNone);
            for (; i < sprites.Count && sprites[i].Smooth == smooth; i++) sprites[i].DrawInto(_batch);
            _batch.End();
        }
    }

    public void Dispose() => _batch.Dispose();
}
