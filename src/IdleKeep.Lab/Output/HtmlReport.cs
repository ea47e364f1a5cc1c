/*
 * Turns the blocks of a ReportDocument into one HTML string: a head with the inline style, the
 * blocks in document order, then the sorting script. Write picks the markup by block type and
 * passes block text through Inline, except picture titles, which are only escaped because they
 * land in an attribute. Plots are read from the report directory while the string is built, so the
 * PNGs must be on disk before Write is called. The script closes the body because it looks up the
 * tables as soon as it runs.
 */
using System.Net;
using System.Text;

namespace IdleKeep.Lab;

/// <summary>report.html: the same document as one file a browser opens from disk, the plots inside it as data
/// URIs, every table sortable by a click on its header through a few lines of inline script; nothing is fetched.</summary>
internal static class HtmlReport
{
    /// <summary>
    /// A raw string, so \25B2 and \25BC reach the browser as CSS escapes for the sort arrows. The
    /// classes up and down are set by the script below, so a rename has to be made in both.
    /// </summary>
    private const string Style =
        """
        body { font-family: "DejaVu Sans", "Noto Sans CJK SC", sans-serif; margin: 2em auto; max-width: 1250px; color: #222; line-height: 1.4; }
        h1, h2, h3 { color: #333; } h2 { border-bottom: 1px solid #ccc; padding-bottom: 0.2em; margin-top: 1.6em; }
        table { border-collapse: collapse; margin: 0.6em 0 1.2em; font-size: 0.9em; }
        th, td { border: 1px solid #ccc; padding: 0.25em 0.6em; text-align: left; vertical-align: top; }
        th { background: #eee; cursor: pointer; user-select: none; white-space: nowrap; }
        th.up::after { content: " \25B2"; } th.down::after { content: " \25BC"; }
        tr:nth-child(even) td { background: #fafafa; }
        img { max-width: 100%; border: 1px solid #ddd; margin: 0.4em 0 1.2em; }
        code { background: #f2f2f2; padding: 0 0.2em; }
        """;

    // Sorts a table by the clicked column: by number where both cells start with one, else as text; a second click reverses.
    private const string Script =
        """
        document.querySelectorAll("table").forEach(function (table) {
          table.querySelectorAll("th").forEach(function (th, column) {
            th.addEventListener("click", function () {
              var body = table.tBodies[0], rows = Array.prototype.slice.call(body.rows);
              var up = !th.classList.contains("up");
              table.querySelectorAll("th").forEach(function (h) { h.classList.remove("up", "down"); });
              th.classList.add(up ? "up" : "down");
              function key(row) { return row.cells[column].textContent.trim(); }
              function number(text) { var m = text.replace(/,/g, "").match(/^-?\d+(\.\d+)?/); return m ? parseFloat(m[0]) : NaN; }
              function time(text) { var m = text.match(/^(\d+):(\d\d):(\d\d)/); return m ? (+m[1]) * 3600 + (+m[2]) * 60 + (+m[3]) : NaN; }
              rows.sort(function (a, b) {
                var x = key(a), y = key(b);
                var tx = time(x), ty = time(y);
                if (!isNaN(tx) && !isNaN(ty)) return up ? tx - ty : ty - tx;
                var nx = number(x), ny = number(y);
                if (!isNaN(nx) && !isNaN(ny)) return up ? nx - ny : ny - nx;
                return up ? x.localeCompare(y) : y.localeCompare(x);
              });
              rows.forEach(function (row) { body.appendChild(row); });
            });
          });
        });
        """;

    /// <summary>
    /// Returns the page and leaves saving it to the caller; the directory serves only to find the
    /// pictures. A block type without a case in the switch adds nothing to the page, so a new one
    /// needs a case here and in MarkdownReport.
    /// </summary>
    public static string Write(ReportDocument document, string directory)
    {
        var html = new StringBuilder();
        html.Append("<!DOCTYPE html>\n<html lang=\"en\">\n<head>\n<meta charset=\"utf-8\">\n<title>Balance lab report</title>\n");
        html.Append("<style>\n").Append(Style).Append("</style>\n</head>\n<body>\n");
        foreach (var block in document.Blocks)
        {
            switch (block)
            {
                case ReportDocument.Heading h:
                    // The level becomes part of the tag name, so level 2 gives an h2 element; HTML
                    // defines only levels 1 to 6.
                    html.Append($"<h{h.Level}>").Append(Inline(h.Text)).Append($"</h{h.Level}>\n");
                    break;
                case ReportDocument.Paragraph p:
                    html.Append("<p>").Append(Inline(p.Text)).Append("</p>\n");
                    break;
                case ReportDocument.Bullets b:
                    html.Append("<ul>\n");
                    foreach (var item in b.Items) html.Append("<li>").Append(Inline(item)).Append("</li>\n");
                    html.Append("</ul>\n");
                    break;
                case ReportDocument.Table t:
                    // Header and rows go into separate sections because the script reorders only
                    // the first table body; the header would otherwise be sorted along with the
                    // rows. It also reads cells by column index, so a row needs as many cells as
                    // the header.
                    html.Append("<table>\n<thead><tr>");
                    foreach (var cell in t.Header) html.Append("<th>").Append(Inline(cell)).Append("</th>");
                    html.Append("</tr></thead>\n<tbody>\n");
                    foreach (var row in t.Rows)
                    {
                        html.Append("<tr>");
                        foreach (var cell in row) html.Append("<td>").Append(Inline(cell)).Append("</td>");
                        html.Append("</tr>\n");
                    }
                    html.Append("</tbody>\n</table>\n");
                    break;
                case ReportDocument.Picture pic:
                    // The whole file is read into memory and grows by a third, as base64 writes 3
                    // bytes as 4 characters. A missing or unreadable plot throws here and no page
                    // is returned.
                    var png = Convert.ToBase64String(File.ReadAllBytes(Path.Combine(directory, pic.File)));
                    html.Append("<figure><img alt=\"").Append(WebUtility.HtmlEncode(pic.Title)).Append("\" src=\"data:image/png;base64,")
                        .Append(png).Append("\"></figure>\n");
                    break;
            }
        }
        html.Append("<script>\n").Append(Script).Append("</script>\n</body>\n</html>\n");
        return html.ToString();
    }

    /// <summary>Escaped text, with the Markdown the report uses (`code` and **bold**) as tags.</summary>
    private static string Inline(string text)
    {
        // Escaping comes first, as the tags added below would otherwise be escaped too. It leaves
        // backticks and asterisks alone, so both patterns still match afterwards.
        var escaped = WebUtility.HtmlEncode(text);
        escaped = System.Text.RegularExpressions.Regex.Replace(escaped, "`([^`]*)`", "<code>$1</code>");
        // The lazy match ends at the nearest closing pair, so two bold words in one sentence
        // become two elements instead of one that spans the text between them.
        return System.Text.RegularExpressions.Regex.Replace(escaped, @"\*\*(.+?)\*\*", "<strong>$1</strong>");
    }
}
