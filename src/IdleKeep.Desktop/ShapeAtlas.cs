using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop;

/// <summary>One texture holding anti-aliased quarter circles and rings, made at the exact pixel radius they
/// are drawn at, plus a solid patch: every rounded shape of a frame draws from it in one batch.</summary>
internal sealed class ShapeAtlas : IDisposable
{
    private const int Side = 2048;
    private const int Gap = 2;

    /// <summary>Larger corners are drawn from this radius, stretched.</summary>
    public const int MaxRadius = 500;

    private readonly Texture2D _texture;
    private readonly Dictionary<(int Radius, int Ring), Rectangle> _corners = new();
    private int _x, _y, _rowHeight;
    private bool _full;

    public ShapeAtlas(GraphicsDevice device)
    {
        _texture = new Texture2D(device, Side, Side, false, SurfaceFormat.Color);
        var solid = new Color[4 * 4];
        Array.Fill(solid, Color.White);
        _texture.SetData(0, new Rectangle(0, 0, 4, 4), solid, 0, solid.Length);
        Clear();
    }

    public Texture2D Texture => _texture;

    /// <summary>Opaque white texels well inside the solid patch, so filtering never reaches its border.</summary>
    public static Rectangle Solid => new(1, 1, 2, 2);

    /// <summary>Starts a frame; an atlas that filled up in the last frame is emptied now, between batches.</summary>
    public void BeginFrame()
    {
        if (!_full) return;
        _corners.Clear();
        Clear();
    }

    /// <summary>The top-left quarter of a circle of <paramref name="radius"/> pixels, filled (<paramref name="ring"/> 0)
    /// or as a ring that wide; none while the atlas is full for this frame.</summary>
    public Rectangle? Corner(int radius, int ring)
    {
        radius = Math.Clamp(radius, 1, MaxRadius);
        if (ring >= radius) ring = 0;
        if (_corners.TryGetValue((radius, ring), out var found)) return found;
        // One more texel row and column carry the straight edge on, so the corner meets the sides seamlessly.
        var side = radius + 1;
        if (_x + side > Side)
        {
            _x = 0;
            _y += _rowHeight + Gap;
            _rowHeight = 0;
        }
        if (_y + side > Side)
        {
            _full = true;
            return null;
        }
        var pixels = CornerPixels(radius, ring);
        _texture.SetData(0, new Rectangle(_x, _y, side, side), pixels, 0, pixels.Length);
        var rect = new Rectangle(_x, _y, radius, radius);
        _corners[(radius, ring)] = rect;
        _x += side + Gap;
        _rowHeight = Math.Max(_rowHeight, side);
        return rect;
    }

    private void Clear()
    {
        _x = 4 + Gap;
        _y = 0;
        _rowHeight = 4;
        _full = false;
    }

    private static Color[] CornerPixels(int radius, int ring)
    {
        var side = radius + 1;
        var pixels = new Color[side * side];
        var inner = ring > 0 ? radius - ring : float.NegativeInfinity;
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
            {
                var dx = Math.Max(0, radius - (x + 0.5f));
                var dy = Math.Max(0, radius - (y + 0.5f));
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var coverage = Math.Clamp(radius - d + 0.5f, 0, 1) - Math.Clamp(inner - d + 0.5f, 0, 1);
                var a = (byte)MathF.Round(Math.Clamp(coverage, 0, 1) * 255);
                pixels[y * side + x] = new Color(a, a, a, a);
            }
        return pixels;
    }

    public void Dispose() => _texture.Dispose();
}
