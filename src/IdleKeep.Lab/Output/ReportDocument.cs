/*
 * Holds the report as an ordered list of typed blocks, which ReportWriter fills through the Add
 * methods and HtmlReport and MarkdownReport then walk, switching on the block type. Blocks can
 * only be appended, so the order of the calls is the order on the page.
 */
namespace IdleKeep.Lab;

/// <summary>The report as blocks, written out as report.md and report.html alike.</summary>
internal sealed class ReportDocument
{
    public abstract record Block;
    public sealed record Heading(int Level, string Text) : Block;
    public sealed record Paragraph(string Text) : Block;
    public sealed record Bullets(IReadOnlyList<string> Items) : Block;
    public sealed record Table(IReadOnlyList<string> Header, IReadOnlyList<IReadOnlyList<string>> Rows) : Block;
    public sealed record Picture(string File, string Title) : Block;

    private readonly List<Block> _blocks = new();

    public IReadOnlyList<Block> Blocks => _blocks;

    public void Add(Block block) => _blocks.Add(block);

    public void AddHeading(int level, string text) => Add(new Heading(level, text));
    public void AddParagraph(string text) => Add(new Paragraph(text));
    public void AddBullets(IEnumerable<string> items) => Add(new Bullets(items.ToList()));
    /// <summary>
    /// The rows are listed at once, so a lazy query runs a single time here and not again for each
    /// output format.
    /// </summary>
    public void AddTable(IReadOnlyList<string> header, IEnumerable<IReadOnlyList<string>> rows) => Add(new Table(header, rows.ToList()));
    public void AddPicture(string file, string title) => Add(new Picture(file, title));
}
