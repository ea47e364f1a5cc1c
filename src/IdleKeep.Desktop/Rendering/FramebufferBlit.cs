using IdleKeep.Desktop.Window;

namespace IdleKeep.Desktop.Rendering;

/// <summary>The few OpenGL calls the framework does not make for us: copying a render target to the window with a
/// framebuffer blit, and giving the target's texture the window's own pixel layout, so that the blit is a plain
/// copy of memory on a software rasteriser instead of a shaded pass over every pixel. Found through SDL in the
/// framework's context; absent (null from <see cref="Load"/>) where the context is older than OpenGL 3.</summary>
internal sealed unsafe class FramebufferBlit
{
    private const int FramebufferBinding = 0x8CA6, ReadFramebuffer = 0x8CA8, ReadFramebufferBinding = 0x8CAA, Framebuffer = 0x8D40;
    private const int ColorAttachment0 = 0x8CE0, AttachmentObjectName = 0x8CD1, FramebufferComplete = 0x8CD5;
    private const int Texture2D = 0x0DE1, TextureBinding2D = 0x8069, ScissorTest = 0x0C11, MajorVersion = 0x821B;
    private const int Rgba = 0x1908, Rgba8 = 0x8058, Bgra = 0x80E1, UnsignedByte = 0x1401, ColorBufferBit = 0x4000, Nearest = 0x2600;

    private delegate IntPtr GetProcAddress(string name);

    private readonly delegate* unmanaged<int, int*, void> _getIntegerv;
    private readonly delegate* unmanaged<int, uint, void> _bindFramebuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void> _blitFramebuffer;
    private readonly delegate* unmanaged<int, byte> _isEnabled;
    private readonly delegate* unmanaged<int, void> _enable;
    private readonly delegate* unmanaged<int, void> _disable;
    private readonly delegate* unmanaged<int, int, int, int*, void> _getAttachmentParameter;
    private readonly delegate* unmanaged<int, int> _checkFramebufferStatus;
    private readonly delegate* unmanaged<int, uint, void> _bindTexture;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _texImage2D;
    private readonly delegate* unmanaged<int> _getError;

    private FramebufferBlit(GetProcAddress get)
    {
        _getIntegerv = (delegate* unmanaged<int, int*, void>)get("glGetIntegerv");
        _bindFramebuffer = (delegate* unmanaged<int, uint, void>)get("glBindFramebuffer");
        _blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)get("glBlitFramebuffer");
        _isEnabled = (delegate* unmanaged<int, byte>)get("glIsEnabled");
        _enable = (delegate* unmanaged<int, void>)get("glEnable");
        _disable = (delegate* unmanaged<int, void>)get("glDisable");
        _getAttachmentParameter = (delegate* unmanaged<int, int, int, int*, void>)get("glGetFramebufferAttachmentParameteriv");
        _checkFramebufferStatus = (delegate* unmanaged<int, int>)get("glCheckFramebufferStatus");
        _bindTexture = (delegate* unmanaged<int, uint, void>)get("glBindTexture");
        _texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)get("glTexImage2D");
        _getError = (delegate* unmanaged<int>)get("glGetError");
    }

    private bool Complete =>
        _getIntegerv != null && _bindFramebuffer != null && _blitFramebuffer != null && _isEnabled != null && _enable != null
        && _disable != null && _getAttachmentParameter != null && _checkFramebufferStatus != null && _bindTexture != null
        && _texImage2D != null && _getError != null;

    /// <summary>The calls of the framework's current context, or null where it lacks them.</summary>
    public static FramebufferBlit? Load()
    {
        if (SdlLibrary.Function<GetProcAddress>("SDL_GL_GetProcAddress") is not { } get) return null;
        var gl = new FramebufferBlit(get);
        if (!gl.Complete) return null;
        // An older context leaves the version query unanswered, and may name the calls without having them.
        return gl.Integer(MajorVersion) >= 3 ? gl : null;
    }

    /// <summary>The framebuffer bound for drawing: the render target's while the framework has it set.</summary>
    public int BoundFramebuffer() => Integer(FramebufferBinding);

    /// <summary>Gives the texture of the bound render target the byte order of the window (blue first), keeping its
    /// size; what it held is lost. False, with the texture as it was made, where the driver cannot draw into that.</summary>
    public bool TakeWindowLayout(int width, int height)
    {
        int texture;
        _getAttachmentParameter(Framebuffer, ColorAttachment0, AttachmentObjectName, &texture);
        if (texture == 0) return false;
        if (Specify(texture, Rgba, Bgra, width, height)) return true;
        Specify(texture, Rgba8, Rgba, width, height);
        return false;
    }

    /// <summary>Copies the framebuffer <paramref name="from"/>, of the window's size, to the window's; with
    /// <paramref name="flip"/>, upside down. Which way shows the render target upright differs between drivers (see
    /// <see cref="KeptFrame"/>). With <paramref name="check"/>, false when the driver refused it; unchecked, true.</summary>
    public bool CopyToWindow(int from, int width, int height, bool flip, bool check)
    {
        // Errors left by earlier calls are not this copy's; a lost context keeps answering, so the count is bounded.
        for (var i = 0; check && i < 16 && _getError() != 0; i++) { }
        var window = Integer(ReadFramebufferBinding);
        // The blit is cut by the scissor like any drawing, and the framework leaves it on.
        var scissored = _isEnabled(ScissorTest) != 0;
        if (scissored) _disable(ScissorTest);
        _bindFramebuffer(ReadFramebuffer, (uint)from);
        _blitFramebuffer(0, 0, width, height, 0, flip ? height : 0, width, flip ? 0 : height, ColorBufferBit, Nearest);
        _bindFramebuffer(ReadFramebuffer, (uint)window);
        if (scissored) _enable(ScissorTest);
        return !check || _getError() == 0;
    }

    private bool Specify(int texture, int internalFormat, int format, int width, int height)
    {
        var bound = Integer(TextureBinding2D);
        _bindTexture(Texture2D, (uint)texture);
        _texImage2D(Texture2D, 0, internalFormat, width, height, 0, format, UnsignedByte, null);
        _bindTexture(Texture2D, (uint)bound);
        return _checkFramebufferStatus(Framebuffer) == FramebufferComplete;
    }

    private int Integer(int name)
    {
        var value = 0;
        _getIntegerv(name, &value);
        return value;
    }
}
