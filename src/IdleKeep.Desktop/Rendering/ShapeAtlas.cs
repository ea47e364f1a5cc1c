using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop.Rendering;

/// <summary>One texture holding anti-aliased quarter circles and rings, made at the exact pixel radius they
/// are drawn at, plus a solid patch: every rounded shape of a frame draws from it in one batch. It starts small
/// and doubles its side when a corner does not fit, since a software rasteriser keeps every texel resident.</summary>
internal sealed class ShapeAtlas : IDisposable
{
    // The default window's corners take a few dozen rows of a small texture; a full screen's a few times more.
    public const int FirstSide = 256;
    public const int MaxSide = 2048;
    private const int Gap = 2;

    /// <summary>Larger corners are drawn from this radius, stretched.</summary>
    public const int MaxRadius = 500;

    private static readonly Rectangle SolidPatch = new(0, 0, 4, 4);

    private readonly GraphicsDevice _device;
    private readonly Dictionary<(int Radius, int Ring), Rectangle> _corners = new();
    private Texture2D _texture;
    private readonly List<Texture2D> _outgrown = new();
    private int _x, _y, _rowHeight;
    private bool _full;

    public ShapeAtlas(GraphicsDevice device)
    {
        _device = device;
        _texture = NewTexture(FirstSide);
        Clear();
    }

    /// <summary>The texture; it changes when the atlas grows, so read it after asking for a corner.</summary>
    public Texture2D Texture => _texture;

    /// <summary>Opaque white texels well inside the solid patch, so filtering never reaches its border.</summary>
    public static Rectangle Solid => new(1, 1, 2, 2);

    /// <summary>Starts a frame; an atlas that filled up in the last frame is emptied now, between batches, and
    /// the textures it grew out of, which the last frame still drew from, are let go.</summary>
    public void BeginFrame()
    {
        DisposeOutgrown();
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
        if (!MakeRoom(side)) return null;
        var rect = new Rectangle(_x, _y, radius, radius);
        Upload(rect, ring);
        _corners[(radius, ring)] = rect;
        _x += side + Gap;
        _rowHeight = Math.Max(_rowHeight, side);
        return rect;
    }

    // Moves the pen to where a corner of this side fits: along the row, on a new row, or in a larger texture.
    private bool MakeRoom(int side)
    {
        var width = _texture.Width;
        while (_x + side > width || _y + side > width)
        {
            var nextRow = _y + _rowHeight + Gap;
            if (side <= width && nextRow + side <= width)
            {
                _x = 0;
                _y = nextRow;
                _rowHeight = 0;
                return true;
            }
            if (width >= MaxSide)
            {
                _full = true;
                return false;
            }
            Grow(width * 2);
            width = _texture.Width;
        }
        return true;
    }

    // The corners keep their places, so what the frame drew so far stays right from the outgrown texture.
    private void Grow(int side)
    {
        _outgrown.Add(_texture);
        _texture = NewTexture(side);
        foreach (var ((radius, ring), rect) in _corners) Upload(rect, ring);
    }

    private Texture2D NewTexture(int side)
    {
        var texture = new Texture2D(_device, side, side, false, SurfaceFormat.Color);
        var solid = new Color[SolidPatch.Width * SolidPatch.Height];
        Array.Fill(solid, Color.White);
        texture.SetData(0, SolidPatch, solid, 0, solid.Length);
        return texture;
    }

    private void Upload(Rectangle corner, int ring)
    {
        var pixels = CornerPixels(corner.Width, ring);
        var side = corner.Width + 1;
        _texture.SetData(0, new Rectangle(corner.X, corner.Y, side, side), pixels, 0, pixels.Length);
    }

    private void Clear()
    {
        _x = SolidPatch.Width + Gap;
        _y = 0;
        _rowHeight = SolidPatch.Height;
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

    private void DisposeOutgrown()
    {
        foreach (var texture in _outgrown) texture.Dispose();
        _outgrown.Clear();
    }

    public void Dispose()
    {
        DisposeOutgrown();
        _texture.Dispose();
    }
}
