using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop.Rendering;

internal static class Screenshot
{
    /// <summary>Writes the back buffer, as drawn so far this frame, to a PNG file.</summary>
    public static void Save(GraphicsDevice device, string path)
    {
        var parameters = device.PresentationParameters;
        int width = parameters.BackBufferWidth, height = parameters.BackBufferHeight;
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);
        // Blending leaves partial alpha in the back buffer; the window shows every pixel opaque.
        for (var i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        using var picture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        picture.SetData(pixels);
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        picture.SaveAsPng(file, width, height);
    }
}
