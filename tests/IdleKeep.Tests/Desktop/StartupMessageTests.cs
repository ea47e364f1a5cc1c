using IdleKeep.Desktop.Host;

namespace IdleKeep.Tests.Desktop;

/// <summary>The messages the player gets before the game starts: the command they name is the one that starts
/// the build the player has, and the box's text is drawn in a locale that has its characters.</summary>
public sealed class StartupMessageTests
{
    private const string Checkout = "/home/ann/idlekeep";
    private const string Project = Checkout + "/src/IdleKeep.Desktop/IdleKeep.Desktop.csproj";

    [Theory]
    [InlineData("/opt/idlekeep/IdleKeep.Desktop", "/opt/idlekeep/", "/home/ann", "/opt/idlekeep/IdleKeep.Desktop")]
    [InlineData("/home/ann/My Games/IdleKeep.Desktop", "/home/ann/My Games/", "/home/ann", "'/home/ann/My Games/IdleKeep.Desktop'")]
    [InlineData("/usr/bin/dotnet", Checkout + "/src/IdleKeep.Desktop/bin/Debug/net10.0/", Checkout, "dotnet run --project src/IdleKeep.Desktop")]
    [InlineData("/usr/bin/dotnet", Checkout + "/tests/IdleKeep.Tests/bin/Debug/net10.0/", Checkout, "dotnet run --project src/IdleKeep.Desktop")]
    // From elsewhere the relative path would not work: the project by its full path.
    [InlineData("/usr/bin/dotnet", Checkout + "/src/IdleKeep.Desktop/bin/Debug/net10.0/", "/tmp", "dotnet run --project " + Checkout + "/src/IdleKeep.Desktop")]
    [InlineData("/usr/bin/dotnet", Checkout + "/src/IdleKeep.Desktop/bin/Debug/net10.0/", Checkout + "/docs", "dotnet run --project " + Checkout + "/src/IdleKeep.Desktop")]
    // A build handed out without its source, run by the dotnet host.
    [InlineData("/usr/bin/dotnet", "/opt/game/", "/home/ann", "dotnet /opt/game/IdleKeep.Desktop.dll")]
    public void The_command_is_the_program_or_the_run_from_source(string processPath, string baseDirectory, string currentDirectory, string command)
    {
        Assert.Equal(command, LaunchCommand.For(processPath, baseDirectory, currentDirectory, path => path == Project));
    }

    [Theory]
    [InlineData(null, null, null, false)]
    [InlineData(null, null, "C", false)]
    [InlineData("POSIX", null, "zh_CN.UTF-8", false)]
    [InlineData(null, "C", "zh_CN.UTF-8", false)]
    [InlineData(null, null, "zh_CN.UTF-8", true)]
    [InlineData("", "en_US.utf8", "C", true)]
    [InlineData("C.UTF-8", null, null, true)]
    [InlineData(null, null, "zh_CN.GB18030", false)]
    public void A_message_box_gets_a_UTF_8_locale_unless_the_environment_already_chose_one(string? lcAll, string? lcCtype, string? lang, bool utf8)
    {
        Assert.Equal(utf8, ErrorBox.NamesUtf8(lcAll, lcCtype, lang));
    }
}
