using IdleKeep.Platform;
using IdleKeep.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace IdleKeep.Desktop;

/// <summary>Draws the loaded scenes straight into the window: depth first in sibling order, the active scene
/// under the one kept across loads, as the pointer hit-tests them. Each object draws its picture or panel,
/// slider, check box, line and text, then its children; a scroll view clips what lies inside it.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Color Letterbox = Color.Black;

    private readonly GraphicsDevice _device;
    private readonly ClippedBatch _batch;
    private readonly ShapeAtlas _atlas;
    private readonly PictureCache _pictures;
    private readonly ShapePainter _shapes;
    private readonly WidgetPainter _widgets;
    private readonly LabelPainter _labels;
    private readonly PolylinePainter _lines;
    private CanvasViewport _view;
    private Image? _backdrop;

    public SceneRenderer(GraphicsDevice device, FontGlyphMeasurer glyphs, string assetsDirectory, ILog log)
    {
        _device = device;
        _batch = new ClippedBatch(device);
        _atlas = new ShapeAtlas(device);
        _pictures = new PictureCache(device, assetsDirectory, log);
        _shapes = new ShapePainter(_batch, _atlas);
        _widgets = new WidgetPainter(_batch, _shapes, _pictures, glyphs);
        _labels = new LabelPainter(_batch, glyphs);
        _lines = new PolylinePainter(_batch, _atlas);
    }

    /// <summary>When set, every sprite drawn is also kept here (the draw bench replays them).</summary>
    public List<DrawRecord>? Recording
    {
        get => _batch.Recording;
        set => _batch.Recording = value;
    }

    /// <summary>The colour the last frame was cleared to.</summary>
    public Color ClearColor { get; private set; }

    public void Draw(SceneManager scenes, CanvasViewport view)
    {
        _view = view;
        _atlas.BeginFrame();
        var window = new Rectangle(0, 0, view.WindowWidth, view.WindowHeight);
        var canvas = Rectangle.Intersect(view.ToWindow(CanvasViewport.CanvasRect).Snapped(), window);
        // A software rasteriser shades every pixel of a full-canvas panel but clears the window almost for free,
        // so an opaque backdrop becomes the clear colour and the bars beside it are drawn instead.
        _backdrop = Backdrop(scenes);
        ClearColor = _backdrop == null ? Letterbox : BackdropColor(_backdrop);
        _device.Clear(ClearColor);
        _batch.Begin(window);
        if (_backdrop != null) DrawBars(window, canvas);
        // Nothing shows outside the canvas, so objects sliding in from off-screen stay out of the bars.
        _batch.SetClip(canvas);
        if (scenes.Active != null) DrawRoots(scenes.Active.Roots, canvas);
        DrawRoots(scenes.Persistent.Roots, canvas);
        _batch.End();
    }

    private void DrawRoots(IReadOnlyList<GameObject> roots, Rectangle clip)
    {
        for (var i = 0; i < roots.Count; i++) DrawObject(roots[i], clip);
    }

    private void DrawObject(GameObject o, Rectangle clip)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var scroll = o.GetComponent<ScrollView>();
        if (scroll is { Enabled: true }) scroll.PlaceContent();

        var rect = _view.ToWindow(o.WorldRect);
        if (rect.Intersects(clip)) DrawOwnWidgets(o, rect);
        if (o.GetComponent<Label>() is { Enabled: true } label) _labels.Draw(label, _view, clip);

        if (o.Children.Count == 0) return;
        // Hit-testing clips to every scroll view, enabled or not; drawing agrees with it.
        var inner = scroll == null ? clip : Rectangle.Intersect(clip, rect.Snapped());
        if (inner.Width <= 0 || inner.Height <= 0) return;
        _batch.SetClip(inner);
        DrawRoots(o.Children, inner);
        _batch.SetClip(clip);
    }

    private void DrawOwnWidgets(GameObject o, PixelRect rect)
    {
        if (o.GetComponent<Image>() is { Enabled: true } image && image != _backdrop)
        {
            var scale = o.WorldScale;
            var unitsToPixels = _view.Scale * Math.Min(Math.Abs(scale.X), Math.Abs(scale.Y));
            _widgets.Image(image, rect, unitsToPixels, o.GetComponent<Button>() is { IsPressed: true });
        }
        if (o.GetComponent<Slider>() is { Enabled: true } slider) _widgets.Slider(slider, rect);
        if (o.GetComponent<Toggle>() is { Enabled: true } toggle) _widgets.Toggle(toggle, rect);
        if (o.GetComponent<Polyline>() is { Enabled: true } line) _lines.Draw(line, rect, _view.Scale * o.WorldScale);
    }

    /// <summary>The first thing drawn, when it is a panel covering the whole canvas with an opaque colour and square corners.</summary>
    private static Image? Backdrop(SceneManager scenes)
    {
        if (scenes.Active == null) return null;
        foreach (var root in scenes.Active.Roots)
            if (FirstDrawn(root, out var image)) return image;
        return null;
    }

    // True once the walk reaches an object that draws something; image is that object's panel if it can be the backdrop.
    private static bool FirstDrawn(GameObject o, out Image? backdrop)
    {
        backdrop = null;
        if (!o.ActiveSelf || o.IsDestroyed) return false;
        if (o.GetComponent<Image>() is { Enabled: true } image)
        {
            var canvas = CanvasViewport.CanvasRect;
            var covered = o.WorldRect;
            var opaque = image is { Sprite: null, Color.A: 255, CornerRadius: <= 0 } && !(image.OutlineWidth > 0 && image.OutlineColor.A > 0);
            if (opaque && covered.X <= canvas.X && covered.Y <= canvas.Y && covered.Right >= canvas.Right && covered.Top >= canvas.Top) backdrop = image;
            return true;
        }
        if (o.GetComponent<Slider>() is { Enabled: true } || o.GetComponent<Toggle>() is { Enabled: true }
            || o.GetComponent<Label>() is { Enabled: true } || o.GetComponent<Polyline>() is { Enabled: true }
            || o.GetComponent<ScrollView>() != null) return true;
        foreach (var child in o.Children)
            if (FirstDrawn(child, out backdrop)) return true;
        return false;
    }

    private static Color BackdropColor(Image backdrop) =>
        PremultipliedColor.From(backdrop.Color, backdrop.GameObject.GetComponent<Button>() is { IsPressed: true } ? WidgetPainter.PressedBrightness : 1);

    private void DrawBars(Rectangle window, Rectangle canvas)
    {
        _shapes.Rect(new Rectangle(0, 0, canvas.X, window.Height), Letterbox);
        _shapes.Rect(new Rectangle(canvas.Right, 0, window.Width - canvas.Right, window.Height), Letterbox);
        _shapes.Rect(new Rectangle(canvas.X, 0, canvas.Width, canvas.Y), Letterbox);
        _shapes.Rect(new Rectangle(canvas.X, canvas.Bottom, canvas.Width, window.Height - canvas.Bottom), Letterbox);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _atlas.Dispose();
        _pictures.Dispose();
    }
}
