namespace IdleKeep.Platform.Text;

// Placeholder until the tag parser lands: the whole text as one span.
public static class RichText
{
    public static IReadOnlyList<TextSpan> Parse(string text, Color baseColor, float baseSize) =>
        new[] { new TextSpan(text, baseColor, baseSize) };

    public static string StripTags(string text) => text;
}
