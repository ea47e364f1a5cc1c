using IdleKeep.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace IdleKeep.Desktop;

/// <summary>A copy of the window's last frame, in a render target of the window's size. A frame that changed in a
/// few places is drawn into it only there, then the whole copy is put in the window: with a framebuffer blit from a
/// target laid out as the window's pixels are, a plain copy of memory; where the driver offers no such blit, drawn
/// as one picture.</summary>
internal sealed class KeptFrame : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly ILog _log;
    private FramebufferBlit? _gl;
    private SpriteBatch? _picture;
    private int _framebuffer;
    private bool _blitChecked;

    public KeptFrame(GraphicsDevice device, FramebufferBlit? gl, int width, int height, ILog log)
    {
        _device = device;
        _log = log;
        Target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        if (gl == null) return;
        device.SetRenderTarget(Target);
        if (gl.TakeWindowLayout(width, height)) _gl = gl;
        else log.Log("the kept frame cannot take the window's pixel layout; it is copied to the window as a picture");
        device.SetRenderTarget(null);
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
            if (_gl.CopyToWindow(_framebuffer, Width, Height, check: !_blitChecked))
            {
                _blitChecked = true;
                return;
            }
            _log.Warning("the driver refused to copy the kept frame to the window with a framebuffer blit; it is drawn as a picture from now on");
            _gl = null;
        }
        _picture ??= new SpriteBatch(_device);
        _picture.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _picture.Draw(Target, Vector2.Zero, Color.White);
        _picture.End();
    }

    public void Dispose()
    {
        Target.Dispose();
        _picture?.Dispose();
    }
}
