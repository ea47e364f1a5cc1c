namespace IdleKeep.Tests.House;

/// <summary>The rooms of the code and which others each may use, as the architecture map draws them. A file that
/// reaches into a room its own may not use fails here, with the file and the name it used.</summary>
public class RoomTests
{
    // The desktop host: the start-up uses every part; drawing needs the text and the window's geometry; input maps
    // window pixels; the sound library is quietened through the C library's environment; the rest stand alone.
    public static TheoryData<string, string[]> DesktopRooms => new()
    {
        { "Host", new[] { "Window", "Rendering", "Text", "Input", "Sound", "Logging", "Memory", "Native" } },
        { "Rendering", new[] { "Text", "Window" } },
        { "Text", new[] { "Memory" } },
        { "Input", new[] { "Window" } },
        { "Window", Array.Empty<string>() },
        { "Sound", new[] { "Native" } },
        { "Logging", Array.Empty<string>() },
        { "Memory", Array.Empty<string>() },
        { "Native", Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(DesktopRooms))]
    public void A_desktop_room_uses_only_the_rooms_below_it(string room, string[] mayUse)
    {
        var files = SourceTree.Files("IdleKeep.Desktop").Where(f => f.Room == room).ToList();
        Assert.NotEmpty(files);
        var crossings =
            from file in files
            from other in DesktopRooms.Select(row => (string)row[0]).Where(r => r != room && !mayUse.Contains(r))
            where file.Code.Contains($"IdleKeep.Desktop.{other};") || file.Code.Contains($"IdleKeep.Desktop.{other}.")
            select $"{file.Path} uses {other}";
        Assert.Empty(crossings);
    }

    [Fact]
    public void Every_desktop_file_sits_in_a_room()
    {
        var rooms = DesktopRooms.Select(row => (string)row[0]).Append("").ToHashSet();
        var loose = SourceTree.Files("IdleKeep.Desktop").Where(f => !rooms.Contains(f.Room) || (f.Room == "" && f.Path != "GlobalUsings.cs"));
        Assert.Empty(loose.Select(f => f.Path));
    }

    // The game library shares one namespace, so a using cannot show a crossing there: the check looks for the
    // names each room declares. The engine-neutral layer knows nothing of the game; the core (timers, the store,
    // time) serves the game and never calls into it.
    public static TheoryData<string, string[]> GameRooms => new()
    {
        { "platform", new[] { "platform" } },
        { "core", new[] { "platform", "core" } },
    };

    [Theory]
    [MemberData(nameof(GameRooms))]
    public void A_lower_room_of_the_game_never_names_a_type_of_a_higher_one(string room, string[] mayUse)
    {
        var files = SourceTree.Files("IdleKeep").ToList();
        var allowed = files.Where(f => mayUse.Contains(f.Room)).SelectMany(f => SourceTree.DeclaredTypes(f.Code)).ToHashSet();
        var higher = files.Where(f => !mayUse.Contains(f.Room) && f.Room != "")
            .SelectMany(f => SourceTree.DeclaredTypes(f.Code)).Where(t => !allowed.Contains(t)).ToHashSet();
        var crossings =
            from file in files.Where(f => f.Room == room)
            from type in higher
            where SourceTree.Mentions(file.Code, type)
            select $"{file.Path} names {type}";
        Assert.Empty(crossings);
    }
}
