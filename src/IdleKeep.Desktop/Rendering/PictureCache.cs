using System.Threading.Tasks;
using IdleKeep.Platform;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace IdleKeep.Desktop.Rendering;

/// <summary>Sprite pictures from the assets folder, alpha premultiplied for the blend state the whole frame is
/// drawn with. A picture is decoded on a worker when it is first asked for and uploaded on the next ask after
/// that, so no frame waits for a file; until then it draws as the placeholder. A picture that cannot be read is
/// reported once and stays missing.</summary>
internal sealed class PictureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly string _assetsDirectory;
    private readonly ILog _log;
    private readonly Dictionary<string, Texture2D?> _pictures = new();
    private readonly Dictionary<string, Task<ImageResult>> _decoding = new();

    public PictureCache(GraphicsDevice device, string assetsDirectory, ILog log)
    {
        _device = device;
        _assetsDirectory = assetsDirectory;
        _log = log;
    }

    /// <summary>The picture, or none while it is being decoded or when it cannot be read.</summary>
    public Texture2D? Get(string assetPath)
    {
        if (_pictures.TryGetValue(assetPath, out var picture)) return picture;
        if (!_decoding.TryGetValue(assetPath, out var decoding))
        {
            var path = Path.Combine(_assetsDirectory, assetPath);
            _decoding[assetPath] = Task.Run(() => Decode(path));
            return null;
        }
        if (!decoding.IsCompleted) return null;
        _decoding.Remove(assetPath);
        picture = Upload(assetPath, decoding);
        _pictures[assetPath] = picture;
        return picture;
    }

    private static ImageResult Decode(string path)
    {
        using var stream = File.OpenRead(path);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        Premultiply(image.Data);
        return image;
    }

    private static void Premultiply(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var alpha = rgba[i + 3];
            if (alpha == 255) continue;
            rgba[i] = (byte)((rgba[i] * alpha + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * alpha + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * alpha + 127) / 255);
        }
    }

    private Texture2D? Upload(string assetPath, Task<ImageResult> decoding)
    {
        if (decoding.Exception is { InnerException: { } e })
        {
            _log.Warning($"picture '{assetPath}' cannot be loaded from {Path.Combine(_assetsDirectory, assetPath)} ({e.Message}); drawing a placeholder instead");
            return null;
        }
        var image = decoding.Result;
        var texture = new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color);
        texture.SetData(image.Data);
        return texture;
    }

    public void Dispose()
    {
        foreach (var picture in _pictures.Values) picture?.Dispose();
        _pictures.Clear();
        _decoding.Clear();
    }
}
