/*
 * Reads glyphs on the test's thread while PagesGivenBack releases the face's pages on a timer of
 * one millisecond. Each bitmap must equal the one from a reference face whose pages are left
 * alone.
 */
using System.Threading;
using IdleKeep.Desktop.Memory;
using IdleKeep.Desktop.Text;

namespace IdleKeep.Tests.Desktop;

public class PagesGivenBackTests
{
    [Theory]
    [InlineData(BundledFaces.Chinese, "时间法师发动了小勇者的技能欢迎回来离线获得了金币")]
    [InlineData(BundledFaces.Latin, "Lv.800 12345/67890 AVAWYo")]
    public void A_face_read_while_its_pages_are_let_go_again_and_again_gives_the_same_glyphs(string file, string text)
    {
        using var face = new MappedFontFace(BundledFaces.Path(file));
        using var reference = BundledFaces.Reference(file);
        var releases = 0;

        using (new PagesGivenBack(() =>
               {
                   face.ReleasePages();
                   // Counted after the release, so a count of 3 means three releases have been
                   // completed.
                   Interlocked.Increment(ref releases);
               }, TimeSpan.FromMilliseconds(1)))
        {
            // Every size reads each outline again, across the pages let go meanwhile; on until some were let go.
            for (var round = 0; round < 13 || Volatile.Read(ref releases) < 3; round++)
            {
                // Thirteen sizes, 12 to 60 in steps of 4; round 13 starts again at 12 if too few
                // releases have happened by then.
                var size = 12 + round % 13 * 4;
                foreach (var rune in text.EnumerateRunes())
                    Assert.Equal(BundledFaces.Bitmap(reference, rune.Value, size, out _, out _, out _),
                        BundledFaces.Bitmap(face, rune.Value, size, out _, out _, out _));
            }
        }
    }
}
