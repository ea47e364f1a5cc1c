using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop.Window;

/// <summary>The window's back buffer as the renderer needs it: no depth buffer, as nothing is drawn in depth, and kept
/// when a render target is set, which the framework would otherwise clear whole each time, a frame drawn in part
/// included. Applied again whenever the device is made or reset.</summary>
internal static class BackBufferSettings
{
    public static void Apply(GraphicsDeviceManager graphics)
    {
        graphics.PreferredDepthStencilFormat = DepthFormat.None;
        graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
    }
}
