using IdleKeep.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace IdleKeep.Desktop.Rendering;

/// <summary>A copy of the window's last frame, in a render target of the window's size. A frame that changed in a
/// few places is drawn into it only there, then the whole copy is put in the window: with a framebuffer blit from a
/// target laid out as the window's pixels are, a plain copy of memory; where the driver offers no such blit, drawn
/// as one picture.</summary>
internal sealed class KeptFrame : IDisposable
{
    // Two colours no frame needs to hold for the probe to tell them apart.
    private static readonly Color ProbeTop = new(255, 0, 0, 255);
    private static readonly Color ProbeBottom = new(0, 0, 255, 255);

    private readonly GraphicsDevice _device;
    private readonly Color[] _probed = new Color[1];
    private FramebufferBlit? _gl;
    private bool _flip;
    private SpriteBatch? _picture;
    private int _framebuffer;

    public KeptFrame(GraphicsDevice device, FramebufferBlit? gl, int width, int height, ILog log)
    {
        _device = device;
        Target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        if (gl == null) return;
        device.SetRenderTarget(Target);
        var laidOut = gl.TakeWindowLayout(width, height);
        device.SetRenderTarget(null);
        if (!laidOut) log.Log("the kept frame cannot take the window's pixel layout; it is copied to the window as a picture");
        else if (Probe(gl) is { } flip) (_gl, _flip) = (gl, flip);
        else log.Warning("copying the kept frame to the window with a framebuffer blit does not show it upright either way; it is drawn as a picture");
    }

    public RenderTarget2D Target { get; }

    public int Width => Target.Width;
    public int Height => Target.Height;

    /// <summary>Drawing goes into the copy until <see cref="Show"/>.</summary>
    public void DrawInto()
    {
        _device.SetRenderTarget(Target);
        if (_gl != null) _framebuffer = _gl.BoundFramebuffer();
    }

    /// <summary>Puts the copy in the window's back buffer, covering all of it.</summary>
    public void Show()
    {
        _device.SetRenderTarget(null);
        if (_gl != null)
        {
            _gl.CopyToWindow(_framebuffer, Width, Height, _flip, check: false);
            return;
        }
        var picture = Picture();
        picture.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        picture.Draw(Target, Vector2.Zero, Color.White);
        picture.End();
    }

    // Whether the blit must turn the target upside down to show it upright: the framework draws a render target top
    // row first, and drivers differ in how a blit into the window counts rows. A target whose top and bottom differ is
    // copied each way and the window read back; null when neither shows it upright, or the driver refused the blit.
    // What the probe leaves in the target and the window is drawn over whole by the next frame.
    private bool? Probe(FramebufferBlit gl)
    {
        _device.SetRenderTarget(Target);
        var framebuffer = gl.BoundFramebuffer();
        using (var white = new Texture2D(_device, 1, 1))
        {
            white.SetData([Color.White]);
            // Drawn as the frames are, so the probe sees the rows where they put them.
            var batch = Picture();
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            batch.Draw(white, new Rectangle(0, 0, Width, Height / 2), ProbeTop);
            batch.Draw(white, new Rectangle(0, Height / 2, Width, Height - Height / 2), ProbeBottom);
            batch.End();
        }
        _device.SetRenderTarget(null);
        foreach (var flip in (ReadOnlySpan<bool>)[true, false])
        {
            if (!gl.CopyToWindow(framebuffer, Width, Height, flip, check: true)) return null;
            if (WindowPixel(0) == ProbeTop && WindowPixel(Height - 1) == ProbeBottom) return flip;
        }
        return null;
    }

    private SpriteBatch Picture() => _picture ??= new SpriteBatch(_device);

    private Color WindowPixel(int y)
    {
        _device.GetBackBufferData(new Rectangle(0, y, 1, 1), _probed, 0, 1);
        return _probed[0];
    }

    public void Dispose()
    {
        Target.Dispose();
        _picture?.Dispose();
    }
}
