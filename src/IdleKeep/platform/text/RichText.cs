using System.Text;

namespace IdleKeep.Platform.Text;

/// <summary>Label markup: colour and size tags, nested, each closing tag restoring what its opening tag replaced.
/// A tag that does not parse is shown as written; a closing tag with nothing open is dropped.</summary>
public static class RichText
{
    public static IReadOnlyList<TextSpan> Parse(string text, Color baseColor, float baseSize)
    {
        var spans = new List<TextSpan>();
        var pending = new StringBuilder();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var color = baseColor;
        var size = baseSize;

        void Flush()
        {
            if (pending.Length == 0) return;
            // Joins text around tags that changed nothing, e.g. "a<color=#FFFFFF>b" in white.
            if (spans.Count > 0 && spans[^1].Color == color && spans[^1].FontSize == size)
                spans[^1] = spans[^1] with { Text = spans[^1].Text + pending };
            else
                spans.Add(new TextSpan(pending.ToString(), color, size));
            pending.Clear();
        }

        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '<' || !RichTextTag.TryRead(text, i, out var tag, out var end))
            {
                pending.Append(text[i]);
                continue;
            }
            Flush();
            switch (tag.Kind)
            {
                case RichTextTagKind.OpenColor: colors.Push(color); color = tag.Color; break;
                case RichTextTagKind.OpenSize: sizes.Push(size); size = tag.Size; break;
                case RichTextTagKind.CloseColor: if (colors.Count > 0) color = colors.Pop(); break;
                case RichTextTagKind.CloseSize: if (sizes.Count > 0) size = sizes.Pop(); break;
            }
            i = end;
        }
        Flush();
        return spans;
    }

    /// <summary>The text as the player sees it.</summary>
    public static string StripTags(string text) =>
        string.Concat(Parse(text, Color.White, 1).Select(span => span.Text));
}
