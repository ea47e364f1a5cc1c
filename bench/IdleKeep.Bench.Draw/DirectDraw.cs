using System.Collections.Generic;
using System.Linq;
using IdleKeep.Desktop;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Bench.Draw;

/// <summary>The yardstick: the sprites one frame of a screen drew, replayed in their order through one sprite batch
/// after the same clear, with no tree walk, no layout and no text layout. The batch restarts only where the
/// filtering changes (pictures are smoothed, shapes and glyphs not), as the renderer's must.</summary>
internal sealed class DirectDraw(GraphicsDevice device, Color clear, List<DrawRecord> sprites) : System.IDisposable
{
    private readonly SpriteBatch _batch = new(device);

    public int Sprites => sprites.Count;

    public string Areas()
    {
        var by = new System.Collections.Generic.Dictionary<string, (int n, double a)>();
        foreach (var r in sprites)
        {
            Rectangle box;
            if (r.Destination is { } d) box = d;
            else { var src = r.Source ?? new Rectangle(0, 0, r.Texture.Width, r.Texture.Height); box = new Rectangle((int)r.Position.X, (int)r.Position.Y, (int)(src.Width * r.Scale.X), (int)(src.Height * r.Scale.Y)); }
            var cut = Rectangle.Intersect(box, r.Clip);
            double a = (double)System.Math.Max(0, cut.Width) * System.Math.Max(0, cut.Height);
            var k = r.Smooth ? "picture" : r.Texture.Width == 2048 ? "shape" : "glyph";
            by.TryGetValue(k, out var v);
            by[k] = (v.n + 1, v.a + a);
        }
        return string.Join(", ", by.Select(kv => $"{kv.Key} {kv.Value.n} sprites {kv.Value.a / 1000:F0}k px"));
    }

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
