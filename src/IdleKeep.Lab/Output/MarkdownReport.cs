/*
 * Renders the blocks as Markdown in one pass, ending each with a blank line so the next is not
 * read as its continuation. Text goes out as written, as its backticks and asterisks are already
 * Markdown; only table cells are escaped. Pictures are linked by file name, so the saved text has
 * to lie beside the plots.
 */
using System.Text;

namespace IdleKeep.Lab;

/// <summary>report.md: the document in Markdown, the plots beside it as files.</summary>
internal static class MarkdownReport
{
    public static string Write(ReportDocument document)
    {
        var md = new StringBuilder();
        foreach (var block in document.Blocks)
        {
            switch (block)
            {
                case ReportDocument.Heading h:
                    md.Append('#', h.Level).Append(' ').Append(h.Text).Append("\n\n");
                    break;
                case ReportDocument.Paragraph p:
                    md.Append(p.Text).Append("\n\n");
                    break;
                case ReportDocument.Bullets b:
                    foreach (var item in b.Items) md.Append("- ").Append(item).Append('\n');
                    md.Append('\n');
                    break;
                case ReportDocument.Table t:
                    md.Append("| ").Append(string.Join(" | ", t.Header.Select(Cell))).Append(" |\n|");
                    // One group per header cell after the leading bar written above: three columns
                    // give |---|---|---|.
                    md.Append(string.Concat(t.Header.Select(_ => "---|"))).Append('\n');
                    foreach (var row in t.Rows) md.Append("| ").Append(string.Join(" | ", row.Select(Cell))).Append(" |\n");
                    md.Append('\n');
                    break;
                case ReportDocument.Picture pic:
                    md.Append("![").Append(pic.Title).Append("](").Append(pic.File).Append(")\n\n");
                    break;
            }
        }
        return md.ToString();
    }

    /// <summary>
    /// A bare bar would end the cell early and push the rest of the row one column on.
    /// </summary>
    private static string Cell(string text) => text.Replace("|", "\\|", StringComparison.Ordinal);
}
