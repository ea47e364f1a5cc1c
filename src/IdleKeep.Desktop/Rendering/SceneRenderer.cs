using IdleKeep.Desktop.Text;
using IdleKeep.Desktop.Window;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace IdleKeep.Desktop.Rendering;

/// <summary>Draws the loaded scenes straight into the window: depth first in sibling order, the active scene
/// under the one kept across loads, as the pointer hit-tests them. Each object draws its picture or panel,
/// slider, check box, line and text, then its children; a scroll view clips what lies inside it. What a large
/// opaque panel drawn later hides is left out.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Color Letterbox = Color.Black;

    private readonly ClippedBatch _batch;
    private readonly ShapeAtlas _atlas;
    private readonly PictureCache _pictures;
    private readonly ShapePainter _shapes;
    private readonly WidgetPainter _widgets;
    private readonly LabelPainter _labels;
    private readonly PolylinePainter _lines;
    private readonly List<SceneItem> _items = new();
    private readonly OpaqueCovers _covers = new();
    private readonly List<Rectangle> _pieces = new();
    private readonly Func<Rectangle, bool> _labelHidden;
    private CanvasViewport _view;
    private int _backdrop = -1;
    private int _drawing;

    /// <param name="blit">How the kept frame reaches the window; none draws it there as a picture.</param>
    public SceneRenderer(GraphicsDevice device, FontGlyphMeasurer glyphs, string assetsDirectory, ILog log, FramebufferBlit? blit)
    {
        _batch = new ClippedBatch(device, log, blit);
        _atlas = new ShapeAtlas(device);
        _pictures = new PictureCache(device, assetsDirectory, log);
        _shapes = new ShapePainter(_batch, _atlas);
        _widgets = new WidgetPainter(_batch, _shapes, _pictures, glyphs);
        _labels = new LabelPainter(_batch, glyphs);
        _lines = new PolylinePainter(_batch, _atlas);
        _labelHidden = ink => _covers.Hides(_drawing, ink);
    }

    /// <summary>When set, every sprite of each frame prepared is also kept here (the draw bench replays them).</summary>
    public List<DrawRecord>? Recording { get; set; }

    /// <summary>Off, every object is drawn whole and nothing becomes the clear colour, as if no panel hid anything:
    /// the draw bench records its yardstick so.</summary>
    public bool LeavesOutHidden { get; set; } = true;

    /// <summary>The colour the last frame was cleared to.</summary>
    public Color ClearColor { get; private set; }

    /// <summary>Prepares a frame and draws it whole into the back buffer, changed or not.</summary>
    public void Draw(SceneManager scenes, CanvasViewport view)
    {
        Prepare(scenes, view);
        _batch.SubmitWhole(ClearColor);
    }

    /// <summary>Works out what the frame draws, without drawing it. False when it is exactly the last frame
    /// submitted, which the window still shows: nothing needs drawing then.</summary>
    public bool Prepare(SceneManager scenes, CanvasViewport view)
    {
        _view = view;
        _atlas.BeginFrame();
        var window = new Rectangle(0, 0, view.WindowWidth, view.WindowHeight);
        // Nothing shows outside the canvas, so objects sliding in from off-screen stay out of the bars.
        var canvas = Rectangle.Intersect(view.ToWindow(view.CanvasRect).Snapped(), window);
        _items.Clear();
        if (scenes.Active != null) Collect(scenes.Active.Roots, canvas);
        Collect(scenes.Persistent.Roots, canvas);
        if (LeavesOutHidden) _covers.Find(_items, view, canvas);
        else _covers.Clear();

        // A software rasteriser shades every pixel of a full-canvas panel but clears the window almost for free,
        // so an opaque backdrop becomes the clear colour and the bars beside it are drawn instead.
        _backdrop = Backdrop(canvas);
        ClearColor = _backdrop < 0 ? Letterbox : BackdropColor(_items[_backdrop].Parts);
        _batch.BeginFrame(window);
        if (_backdrop >= 0) DrawBars(window, canvas);
        for (var i = Math.Max(0, _backdrop); i < _items.Count; i++) DrawItem(i);
        Recording?.AddRange(_batch.Frame);
        return !_batch.SameAsSubmitted(ClearColor);
    }

    /// <summary>Draws the frame prepared last into the back buffer as the window shows it: again only where it
    /// differs from the frame submitted before.</summary>
    public void Submit() => _batch.Submit(ClearColor);

    /// <summary>What the last submit drew again.</summary>
    public DamageArea LastDrawn => _batch.LastDrawn;

    // The objects in drawing order, with what each draws, where, and under which clip.
    private void Collect(IReadOnlyList<GameObject> objects, Rectangle clip)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveSelf || o.IsDestroyed) continue;
            var parts = DrawnParts.Of(o);
            var scroll = parts.Scroll;
            if (scroll is { Enabled: true }) scroll.PlaceContent();
            var rect = _view.ToWindow(o.WorldRect);
            _items.Add(new SceneItem(o, parts, o.WorldPosition, o.WorldScale, rect, clip));

            if (o.Children.Count == 0) continue;
            // Hit-testing clips to every scroll view, enabled or not; drawing agrees with it.
            var inner = scroll == null ? clip : Rectangle.Intersect(clip, rect.Snapped());
            if (inner.Width <= 0 || inner.Height <= 0) continue;
            Collect(o.Children, inner);
        }
    }

    private void DrawItem(int index)
    {
        _drawing = index;
        var item = _items[index];
        var parts = item.Parts;
        if (item.Rect.Intersects(item.Clip) && parts.DrawsWidgets(image: index != _backdrop))
        {
            var touched = item.Touched();
            // A line may run outside its object, so only the object's own rectangle can be judged hidden.
            if (parts.Line is { Enabled: true }) DrawOwnWidgets(index);
            else if (!_covers.Hides(index, touched))
            {
                // Shapes are cut to what no cover hides; pictures and text are drawn whole, and covered again.
                _covers.Visible(index, touched, _pieces);
                _shapes.Within = _pieces.Count == 1 && _pieces[0] == touched ? null : _pieces;
                DrawOwnWidgets(index);
                _shapes.Within = null;
            }
        }
        if (parts.Label is { Enabled: true } label)
        {
            _batch.SetClip(item.Clip);
            _labels.Draw(label, item.Position, item.Scale, _view, item.Clip, _labelHidden);
        }
    }

    private void DrawOwnWidgets(int index)
    {
        var item = _items[index];
        _batch.SetClip(item.Clip);
        var parts = item.Parts;
        var rect = item.Rect;
        if (parts.Image is { Enabled: true } image && index != _backdrop)
        {
            var unitsToPixels = _view.Scale * Math.Min(Math.Abs(item.Scale.X), Math.Abs(item.Scale.Y));
            _widgets.Image(image, rect, item.Scale, unitsToPixels, parts.Pressed);
        }
        if (parts.Slider is { Enabled: true } slider) _widgets.Slider(slider, rect);
        if (parts.Toggle is { Enabled: true } toggle) _widgets.Toggle(toggle, rect);
        if (parts.Line is { Enabled: true } line) _lines.Draw(line, rect, _view.Scale * item.Scale);
    }

    /// <summary>The last plain panel covering the whole canvas: nothing before it shows, and the window is cleared to its colour.</summary>
    private int Backdrop(Rectangle canvas)
    {
        if (_covers.LastCovering(canvas) is not { } index) return -1;
        return _items[index].Parts.Image is { } image && IsPlainFill(image) ? index : -1;
    }

    // One opaque colour to its square edges, as a clear of the window draws it.
    private static bool IsPlainFill(Image image) =>
        image is { Sprite: null, Color.A: 255, CornerRadius: <= 0 } && !(image.OutlineWidth > 0 && image.OutlineColor.A > 0);

    private static Color BackdropColor(DrawnParts backdrop) =>
        PremultipliedColor.From(backdrop.Image!.Color, backdrop.Pressed ? WidgetPainter.PressedBrightness : 1);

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
