/*
 * Keeps the arguments of one sprite batch draw as a value, so ClippedBatch can compare a whole
 * frame with the last one submitted and replay it later.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop;

/// <summary>One sprite drawn: into a whole-pixel box, or placed at a position with a scale and rotation; and the clip it was drawn under.</summary>
internal readonly record struct DrawRecord(Texture2D Texture, Rectangle? Destination, Vector2 Position, Rectangle? Source, Color Color,
    float Rotation, Vector2 Origin, Vector2 Scale, SpriteEffects Effects, bool Smooth, Rectangle Clip)
{
    /// <summary>
    /// Position and Scale go unused for a box; fixed values keep them from making equal sprites
    /// differ.
    /// </summary>
    public static DrawRecord Boxed(Texture2D texture, Rectangle destination, Rectangle source, Color color, SpriteEffects effects, bool smooth, Rectangle clip) =>
        new(texture, destination, Vector2.Zero, source, color, 0, Vector2.Zero, Vector2.One, effects, smooth, clip);

    public static DrawRecord Placed(Texture2D texture, Vector2 position, Rectangle? source, Color color, float rotation, Vector2 origin,
        Vector2 scale, SpriteEffects effects, bool smooth, Rectangle clip) =>
        new(texture, null, position, source, color, rotation, origin, scale, effects, smooth, clip);

    /// <summary>
    /// Smooth and Clip are not applied here: the caller sets the scissor and begins the batch to
    /// match.
    /// </summary>
    public void DrawInto(SpriteBatch batch)
    {
        // A null Destination marks a placed sprite.
        if (Destination is { } box) batch.Draw(Texture, box, Source, Color, Rotation, Origin, Effects, 0);
        else batch.Draw(Texture, Position, Source, Color, Rotation, Origin, Scale, Effects, 0);
    }
}
