namespace ArtRenderer;

/// <summary>Standard spots on the 256-unit card, so the tables read as "who, holding what, where".</summary>
internal static class Place
{
    /// <summary>A head-and-shoulders figure whose shoulders run off the bottom edge, as in a portrait.</summary>
    public static Layer Bust(Art art, float size = 204, float y = 150) => new(art, 128, y, size);

    /// <summary>A whole figure standing on the card's floor shadow.</summary>
    public static Layer Figure(Art art, float size = 206, float y = 128) => new(art, 128, y, size);

    public static Layer Right(Art art, float size = 88, float angle = 0) => new(art, 196, 194, size, angle);
    public static Layer Left(Art art, float size = 88, float angle = 0) => new(art, 60, 194, size, angle);
    public static Layer TopRight(Art art, float size = 66, float angle = 0) => new(art, 198, 60, size, angle);
    public static Layer TopLeft(Art art, float size = 66, float angle = 0) => new(art, 58, 60, size, angle);
    public static Layer Behind(Art art, float size, float y = 120, float alpha = 1f) => new(art, 128, y, size, Alpha: alpha, Shadow: false);

    /// <summary>A pair of feathered wings spread behind a figure, in the given hue and saturation.</summary>
    public static Layer[] Wings(float hue, float saturation, float lightness = 1f, float y = 104, float size = 150)
    {
        var wing = new Emoji("wing", Recolor.Greys(hue, saturation, lightness));
        return [new Layer(wing, 56, y, size, -18), new Layer(wing, 200, y, size, 18, Flip: true)];
    }
}
