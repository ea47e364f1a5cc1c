using IdleKeep.Platform;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop;

/// <summary>Sprite pictures loaded once from the assets folder, alpha premultiplied for the blend state
/// the whole frame is drawn with. A picture that cannot be read is reported once and stays missing.</summary>
internal sealed class PictureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly string _assetsDirectory;
    private readonly ILog _log;
    private readonly Dictionary<string, Texture2D?> _pictures = new();

    public PictureCache(GraphicsDevice device, string assetsDirectory, ILog log)
    {
        _device = device;
        _assetsDirectory = assetsDirectory;
        _log = log;
    }

    public Texture2D? Get(string assetPath)
    {
        if (_pictures.TryGetValue(assetPath, out var picture)) return picture;
        picture = Load(assetPath);
        _pictures[assetPath] = picture;
        return picture;
    }

    private Texture2D? Load(string assetPath)
    {
        var path = Path.Combine(_assetsDirectory, assetPath);
        try
        {
            using var stream = File.OpenRead(path);
            // FromStream keeps straight alpha; the processor premultiplies it as the pixels come in.
            return Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e)
        {
            _log.Warning($"picture '{assetPath}' cannot be loaded from {path} ({e.Message}); drawing a placeholder instead");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var picture in _pictures.Values) picture?.Dispose();
        _pictures.Clear();
    }
}
