using System.Runtime.InteropServices;
using System.Xml.Linq;

namespace IdleKeep.Tests.Desktop;

public class PrecompiledRootsTests
{
    // A root that names no assembly of the build is ignored without a word, and that assembly's code is then
    // compiled at run time: a misspelt or dropped library would make the start slower and nothing would say so.
    [Fact]
    public void Every_assembly_compiled_whole_into_the_published_image_is_one_the_game_ships()
    {
        var roots = XDocument.Load(RepositoryFiles.PathOf("src", "IdleKeep.Desktop", "IdleKeep.Desktop.csproj")).Descendants("PublishReadyToRunCompositeRoots")
            .SelectMany(item => item.Attribute("Include")!.Value.Split(';'))
            .ToList();

        Assert.Contains("IdleKeep.Desktop.dll", roots);
        Assert.Contains("System.Private.CoreLib.dll", roots);
        var shipped = new[] { AppContext.BaseDirectory, RuntimeEnvironment.GetRuntimeDirectory() };
        Assert.All(roots, name => Assert.True(shipped.Any(folder => File.Exists(Path.Combine(folder, name))), $"{name} is not an assembly of the build"));
    }
}
