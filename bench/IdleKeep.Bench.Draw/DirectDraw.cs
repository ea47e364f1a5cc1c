using System;
using System.Collections.Generic;
using System.Linq;
using IdleKeep.Desktop;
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

    /// <summary>About how many pixels the sprites fill, each inside the clip it was drawn under (a rotated line as if upright).</summary>
    public long PixelsFilled => sprites.Sum(Filled);

    private static long Filled(DrawRecord sprite)
    {
        var box = sprite.Destination ?? Placed(sprite);
        var shown = Rectangle.Intersect(box, sprite.Clip);
        return shown.Width <= 0 || shown.Height <= 0 ? 0 : (long)shown.Width * shown.Height;
    }

    private static Rectangle Placed(DrawRecord sprite)
    {
        var source = sprite.Source ?? new Rectangle(0, 0, sprite.Texture.Width, sprite.Texture.Height);
        return new Rectangle((int)sprite.Position.X, (int)sprite.Position.Y, (int)(source.Width * sprite.Scale.X), (int)(source.Height * sprite.Scale.Y));
    }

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
