namespace IdleKeep.Platform.Text;

/// <summary>A stretch of text in one colour and size, as parsed from rich text; may hold '\n'.</summary>
public sealed record TextSpan(string Text, Color Color, float FontSize);

/// <summary>A piece of one laid-out line. X and Y are the top-left of its box, in canvas units from the
/// top-left of the whole layout, y downward.</summary>
public readonly record struct PlacedRun(string Text, Color Color, float FontSize, float X, float Y, float Width, float Height);

public sealed record TextLine(IReadOnlyList<PlacedRun> Runs, float Width, float Height, float Top);

public sealed record TextLayoutResult(IReadOnlyList<TextLine> Lines, float Width, float Height)
{
    public static readonly TextLayoutResult Empty = new(Array.Empty<TextLine>(), 0, 0);
}
