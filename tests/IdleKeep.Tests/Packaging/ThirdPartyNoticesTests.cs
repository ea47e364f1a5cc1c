using System.Text.Json;
using System.Text.RegularExpressions;

namespace IdleKeep.Tests.Packaging;

public class ThirdPartyNoticesTests
{
    // Every package the game's program is built with ships in its folder, so each must be named in the notices
    // with its licence; a package that brings nothing to run or link against (an analyzer) ships nothing.
    [Fact]
    public void Every_package_the_game_ships_is_named_in_the_notices()
    {
        var notices = File.ReadAllText(RepositoryFiles.PathOf("THIRD-PARTY-NOTICES.md"));
        var named = Regex.Matches(notices, "`([^`]+)`").Select(m => m.Groups[1].Value).ToHashSet(StringComparer.OrdinalIgnoreCase);

        var shipped = ShippedPackages();

        Assert.Contains("MonoGame.Framework.DesktopGL", shipped);
        Assert.Contains("Serilog", shipped);
        Assert.DoesNotContain("ScottPlot", shipped);
        Assert.All(shipped, package => Assert.True(named.Contains(package), $"THIRD-PARTY-NOTICES.md does not name the package {package}"));
    }

    private static List<string> ShippedPackages()
    {
        using var assets = JsonDocument.Parse(File.ReadAllText(RepositoryFiles.PathOf("src", "IdleKeep.Desktop", "obj", "project.assets.json")));
        return assets.RootElement.GetProperty("targets").EnumerateObject()
            .Where(target => !target.Name.Contains('/', StringComparison.Ordinal))
            .SelectMany(target => target.Value.EnumerateObject())
            .Where(library => library.Value.GetProperty("type").GetString() == "package")
            .Where(library => new[] { "compile", "runtime", "native", "runtimeTargets" }.Any(kind => library.Value.TryGetProperty(kind, out _)))
            .Select(library => library.Name.Split('/')[0])
            .Distinct()
            .ToList();
    }
}
