/*
 * Turns each widget's state into draws on the batch shared with the other painters. Panels, slider
 * bars, toggle boxes and the placeholder go through ShapePainter, while pictures and the check
 * mark go straight to the batch, so the Within cut applies only to the former. SceneRenderer sets
 * the clip, and Within where needed, before it calls in. Game colours are premultiplied here on
 * the way.
 */
using IdleKeep.Desktop.Text;
using IdleKeep.Desktop.Window;
using IdleKeep.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using GameColor = IdleKeep.Platform.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace IdleKeep.Desktop.Rendering;

/// <summary>Draws pictures, plain panels, sliders and check boxes into an object's window rectangle.</summary>
internal sealed class WidgetPainter
{
    // How much a held button's picture darkens.
    public const float PressedBrightness = 0.82f;
    private const string CheckMark = "\u2714";

    private static readonly GameColor Placeholder = GameColor.Hex("#8A8F99B0");

    private readonly ClippedBatch _batch;
    private readonly ShapePainter _shapes;
    private readonly PictureCache _pictures;
    private readonly FontGlyphMeasurer _glyphs;

    public WidgetPainter(ClippedBatch batch, ShapePainter shapes, PictureCache pictures, FontGlyphMeasurer glyphs)
    {
        _batch = batch;
        _shapes = shapes;
        _pictures = pictures;
        _glyphs = glyphs;
    }

    /// <param name="scale">The object's scale in the canvas: a negative one mirrors the picture.</param>
    public void Image(Image image, PixelRect rect, System.Numerics.Vector2 scale, float unitsToPixels, bool pressed)
    {
        var brightness = pressed ? PressedBrightness : 1;
        // Without a sprite the image is a plain panel; pressing darkens its fill but not its
        // outline.
        if (image.Sprite is not { } sprite)
        {
            _shapes.RoundedRect(rect, image.CornerRadius * unitsToPixels, PremultipliedColor.From(image.Color, brightness),
                image.OutlineWidth * unitsToPixels, PremultipliedColor.From(image.OutlineColor));
            return;
        }
        var picture = _pictures.Get(sprite.AssetPath);
        if (picture == null)
        {
            // A picture the cache does not supply leaves a placeholder that ignores the image's
            // own colour, with corners a tenth of the shorter side: 5 pixels for 200 by 50.
            _shapes.RoundedRect(rect, Math.Min(rect.Width, rect.Height) * 0.1f, PremultipliedColor.From(Placeholder, brightness), 0, XnaColor.Transparent);
            return;
        }
        var box = image.PreserveAspect ? Fit(rect, picture.Width, picture.Height) : rect;
        var flip = (scale.X < 0 ? SpriteEffects.FlipHorizontally : SpriteEffects.None)
                   | (scale.Y < 0 ? SpriteEffects.FlipVertically : SpriteEffects.None);
        // Smoothing is state kept on the batch, so it is set before each direct draw.
        _batch.SetSmoothing(true);
        _batch.Draw(picture, new Vector2(box.X, box.Y), null, PremultipliedColor.From(image.Color, brightness), 0, Vector2.Zero,
            new Vector2(box.Width / picture.Width, box.Height / picture.Height), flip);
    }

    public void Slider(Slider slider, PixelRect rect)
    {
        var radius = Math.Min(rect.Width, rect.Height) / 2;
        _shapes.RoundedRect(rect, radius, PremultipliedColor.From(slider.BackgroundColor), 0, XnaColor.Transparent);
        var filled = rect with { Width = rect.Width * slider.Normalized };
        if (filled.Width < 0.5f) return;
        // The radius shrinks with a short fill: a bar 20 pixels high has radius 10, but a fill 8
        // wide gets 4.
        _shapes.RoundedRect(filled, Math.Min(radius, filled.Width / 2), PremultipliedColor.From(slider.FillColor), 0, XnaColor.Transparent);
    }

    /// <summary>A square box at the left of the rectangle, ticked while the toggle is on.</summary>
    public void Toggle(Toggle toggle, PixelRect rect)
    {
        var side = Math.Min(rect.Width, rect.Height);
        var box = new PixelRect(rect.X, rect.Y + (rect.Height - side) / 2, side, side);
        var edge = toggle.BoxColor.Lerp(GameColor.Black, 0.35f);
        // The outline is 6% of the side but at least one pixel, which a side of 10 would otherwise
        // miss at 0.6.
        _shapes.RoundedRect(box, side * 0.18f, PremultipliedColor.From(toggle.BoxColor), Math.Max(1, side * 0.06f), PremultipliedColor.From(edge));
        if (!toggle.IsOn) return;
        var font = _glyphs.Font(Math.Max(1, (int)MathF.Round(side)));
        var ink = font.TextBounds(CheckMark, Vector2.Zero);
        // Centres the inked bounds, measured at the origin: ink from 2 to 18 in a box of side 24
        // starts 2 pixels in.
        var at = new Vector2(box.X + side / 2 - (ink.X + ink.X2) / 2, box.Y + side / 2 - (ink.Y + ink.Y2) / 2);
        _batch.SetSmoothing(false);
        font.DrawText(_batch, CheckMark, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), PremultipliedColor.From(toggle.CheckColor));
    }

    private static PixelRect Fit(PixelRect rect, int width, int height)
    {
        // The smaller ratio makes both sides fit: 100 by 50 in a 200 by 200 rectangle scales by 2
        // to 200 by 100, moved down 50.
        var scale = Math.Min(rect.Width / width, rect.Height / height);
        float w = width * scale, h = height * scale;
        return new PixelRect(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
    }
}
