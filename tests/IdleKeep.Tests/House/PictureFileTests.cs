using ArtRenderer;

namespace IdleKeep.Tests.House;

/// <summary>The shipped pictures against the renderer that makes them: every partner and enemy has its row there,
/// and, with the art's packages at hand, the renderer makes every shipped file again byte for byte.</summary>
public sealed class PictureFileTests
{
    /// <summary>Where `npm install` put the two icon packages the pictures are drawn from (their node_modules folder).</summary>
    public const string ArtSourceVariable = "IDLEKEEP_ART_SOURCE";

    private static readonly string Shipped = RepositoryFiles.PathOf("assets", "pictures");

    [Fact]
    public void Every_partner_of_the_catalog_has_its_portrait_row_with_its_name_and_quality()
    {
        var rows = PartnerTable.All.Select(p => (p.Id, p.Name, p.Quality));
        var catalog = PartnerCatalog.Rows.Select((row, id) => (id, row.Name, row.PinZhi));
        Assert.Equal(catalog, rows);
    }

    [Fact]
    public void The_renderer_makes_exactly_the_shipped_files()
    {
        // Only the paths: nothing is drawn, so no art is needed.
        var made = Pictures.All(null!).Select(p => p.Path).Order();
        var shipped = Directory.EnumerateFiles(Shipped, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Shipped, f).Replace('\\', '/')).Order();
        Assert.Equal(shipped, made);
    }

    [ArtSourceFact]
    public void The_renderer_draws_every_shipped_picture_again_byte_for_byte()
    {
        var library = new Library(Environment.GetEnvironmentVariable(ArtSourceVariable)!);
        var differing = Pictures.All(library)
            .Where(p => !File.ReadAllBytes(Path.Combine(Shipped, p.Path)).AsSpan().SequenceEqual(p.Render()))
            .Select(p => p.Path);
        Assert.Empty(differing);
    }

    private sealed class ArtSourceFactAttribute : FactAttribute
    {
        public ArtSourceFactAttribute()
        {
            if (!Directory.Exists(Environment.GetEnvironmentVariable(ArtSourceVariable)))
                Skip = $"the art's icon packages are not installed: set {ArtSourceVariable} to their node_modules folder (see tools/ArtRenderer/README.md)";
        }
    }
}
