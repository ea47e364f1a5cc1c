using System.Runtime.InteropServices;
using System.Threading.Tasks;
using IdleKeep.Desktop.Logging;
using IdleKeep.Desktop.Memory;
using IdleKeep.Desktop.Sound;
using IdleKeep.Desktop.Text;
using IdleKeep.Desktop.Window;
using IdleKeep.Platform;
using IdleKeep.Platform.Ads;
using IdleKeep.Platform.CommandLine;
using IdleKeep.Scenes;
using Microsoft.Xna.Framework.Graphics;

namespace IdleKeep.Desktop.Host;

internal static class Program
{
    // A running copy answers at once; one that does not answer within this is stuck, and the player is told.
    private static readonly TimeSpan SecondStartPatience = TimeSpan.FromSeconds(1);

    private const string LogFileName = "IdleKeep.log";

    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        NativeHeap.Configure();
        var parsed = HostOptions.Parse(args);
        if (parsed.Options is not { } options)
        {
            (parsed.ExitCode == 0 ? Console.Out : Console.Error).WriteLine(parsed.Message);
            return parsed.ExitCode;
        }

        if (options.DumpSavePath != null) return SaveDump.Print(options.DumpSavePath);
        if (!WindowDisplay.Expected())
        {
            StartupMessage.Show(WindowDisplay.Missing(LaunchCommand.OfThisBuild()));
            return 1;
        }
        QuietSoundLibrary.Apply();

        string dataDirectory;
        try
        {
            dataDirectory = DataFolder.Prepare(options.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"IdleKeep.Desktop: cannot use the data folder: {e.Message}");
            return 1;
        }
        if (options.ScreenshotPath != null) options = options with { ScreenshotPath = Path.GetFullPath(options.ScreenshotPath) };

        // Two copies on one folder would overwrite each other's progress: a second start brings the first one's window
        // forward instead, and says why it ends only when the first does not answer.
        if (!DataDirectoryLock.TryAcquire(dataDirectory, out var folderLock, out var lockMessage))
        {
            if (!options.ActsAlone && RunningCopyDoor.AskToShow(dataDirectory, SecondStartPatience))
            {
                Console.Out.WriteLine("IdleKeep.Desktop: 游戏已在运行，已把它的窗口带到前面。 The game is already running; its window was brought to the front.");
                return 0;
            }
            StartupMessage.Show(lockMessage);
            return 1;
        }
        using var heldLock = folderLock;

        var clock = new SystemClock();
        using var log = new LateLog(() => OpenLog(clock, dataDirectory, heldLock.Note));
        var front = new WindowToFront();
        // Opened on a worker: the first socket costs about 10 ms, which the window's thread spends opening the window
        // instead. A second start in those first moments finds no one listening and shows its message.
        var doorOpening = Task.Run(() => RunningCopyDoor.Open(dataDirectory, front.Ask, log));
        try
        {
            if (options.ImportSavePath != null && SaveImport.Run(options.ImportSavePath, dataDirectory, clock.LocalNow, log) != 0)
                return 1;
            try
            {
                var code = Run(options, dataDirectory, clock, log, front, out var startAgain);
                if (!startAgain) return code;
                log.Log("starting the game again on the new save");
                // The new process takes the folder's lock and its log: both are let go first.
                log.Dispose();
                heldLock.Dispose();
                return StartAgain(args);
            }
            catch (Exception e)
            {
                log.Error($"the game stopped on an unexpected error: {e}");
                return 1;
            }
        }
        finally
        {
            doorOpening.GetAwaiter().GetResult()?.Dispose();
        }
    }

    /// <summary>The game started over: the same program with the same options, but no import, which has been done.</summary>
    private static int StartAgain(string[] args)
    {
        var again = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--import") i++;
            else if (!args[i].StartsWith("--import=", StringComparison.Ordinal)) again.Add(args[i]);
        }
        var program = Environment.ProcessPath!;
        // Run as `dotnet IdleKeep.Desktop.dll`, the program is the library the runtime was handed.
        // (Only then: a single-file build is its own program, and its library has no path.)
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            again.Insert(0, Path.Combine(AppContext.BaseDirectory, typeof(Program).Assembly.GetName().Name + ".dll"));
        try
        {
            using var started = System.Diagnostics.Process.Start(program, again);
            return 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException)
        {
            Console.Error.WriteLine($"IdleKeep.Desktop: the new game is saved, but the game could not start again ({e.Message}); start it once more");
            return 1;
        }
    }

    private static int Run(HostOptions options, string dataDirectory, SystemClock clock, LateLog log, WindowToFront front, out bool startAgain)
    {
        startAgain = false;
        // The window's place is decided here while the fonts load; the worker takes it where it lays out text.
        var placing = new TaskCompletionSource<WindowPlacement.Chosen>(TaskCreationOptions.RunContinuationsAsynchronously);
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        using var sound = new LateSound(() =>
        {
            QuietSoundLibrary.SilenceAlsa();
            return SoundDevice.Open(() => DesktopSound.Load(Path.Combine(assets, "sounds")), log);
        }, log, openNow: false);
        // The game loads and runs its first frames while the window and its graphics device open.
        var random = new SystemRandom();
        var timeServer = options.TimeServerLink();
        // Sent before anything loads: the reply travels while the fonts, the game and the window start.
        var timeQuery = timeServer == null ? null : TimeQuery.Send(timeServer, random, clock);
        using var signals = new QuitSignals();
        using var start = new EarlyStart(() => MakeEngine(placing.Task, dataDirectory, clock, random, log, assets, sound, timeServer, timeQuery), signals, log);
        // The displays are read on this thread, the one the window opens on, as some systems require.
        var place = WindowPlacement.Unknown;
        try
        {
            place = WindowPlacement.Choose(options.WindowAsked ? (options.WindowWidth, options.WindowHeight) : null,
                RememberedWindow.In(dataDirectory) is { } kept ? new DesktopRect(kept.X, kept.Y, kept.Width, kept.Height) : null,
                options.WindowAsked ? null : ScreenAreas.Read());
        }
        finally
        {
            // Whatever happened, the worker must not wait for ever.
            placing.SetResult(place);
        }
        DesktopGame window;
        try
        {
            window = new DesktopGame(start, options, place, front, assets, signals, sound.Open);
        }
        catch (Exception e)
        {
            return NoWindow(log, e.ToString());
        }
        bool screenshotMissing;
        using (var game = window)
        {
            if (!WindowDisplay.Shown()) return NoWindow(log, "SDL found no display and fell back to a driver that shows nothing");
            try
            {
                game.Run();
            }
            catch (NoSuitableGraphicsDeviceException e) when (!game.FramePresented)
            {
                return NoWindow(log, e.ToString());
            }
            catch (Exception e)
            {
                return FrameLoopFailure.Stop(start.Engine, e);
            }
            screenshotMissing = options.ScreenshotPath != null && !game.ScreenshotWritten;
        }
        var engine = start.Engine;
        // The store goes with its engine.
        var writeFailed = SaveSystem.LastWriteFailed;
        startAgain = engine.RestartAfterQuit;
        engine.Shutdown();
        if (writeFailed)
        {
            SaveFailureNotice.Show(dataDirectory, log);
            return SaveFailureNotice.ExitCode;
        }
        if (screenshotMissing)
        {
            log.Error($"the game quit before the screenshot was due; no picture written to {options.ScreenshotPath}");
            return 1;
        }
        log.Log("stopped");
        return 0;
    }

    private static EarlyStart.Made MakeEngine(Task<WindowPlacement.Chosen> placing, string dataDirectory, SystemClock clock, SystemRandom random,
        LateLog log, string assets, LateSound sound, ITimeServerLink? timeServer, TimeQuery? timeQuery)
    {
        var fonts = GameFonts.Load(assets);
        var place = placing.GetAwaiter().GetResult();
        var (width, height) = (place.Place.Width, place.Place.Height);
        var view = CanvasViewport.ForWindow(width, height);
        var glyphs = new FontGlyphMeasurer(fonts) { PixelsPerUnit = view.Scale };
        var engine = new Engine(clock, random, log, dataDirectory, glyphs)
        {
            TimeServer = timeServer,
            Sound = sound,
            // No ad network on the desktop: ads play inside the game, on the scene's canvas.
            MakeAdService = canvas => new StandInAdService(canvas),
            FolderOpener = new FileManager(log),
        };
        // The start takes the reply where it needs the time.
        if (timeQuery != null) TimeManager.AskedEarly(timeQuery);
        log.Log($"starting: data folder {dataDirectory}, window {width}x{height}, {place.Why}");
        // The scenes are laid out for the window's shape from their first frame.
        engine.SetCanvas(view.Canvas);
        GameScenes.Register(engine.Scenes);
        engine.Scenes.LoadScene(SceneNames.Start);
        return new EarlyStart.Made(engine, glyphs, fonts);
    }

    // Serilog appends to what it finds under the log's names: a FIFO there would hang it, a link lead it out of the folder.
    private static RollingFileLog OpenLog(SystemClock clock, string dataDirectory, string? lockNote)
    {
        var now = new DateTime(clock.UtcNowTicks, DateTimeKind.Utc);
        var notes = new List<string>();
        if (lockNote != null) notes.Add(lockNote);
        foreach (var found in Directory.EnumerateFileSystemEntries(dataDirectory, LogFileName[..^4] + "*.log"))
        {
            if (RegularFile.ClearForOpen(found, now) is { } note) notes.Add(note);
        }
        var log = new RollingFileLog(clock, Path.Combine(dataDirectory, LogFileName),
            heading: $"IdleKeep {GameVersion.Text} ({RuntimeInformation.RuntimeIdentifier})");
        foreach (var note in notes) log.Write(LogLevel.Warning, note);
        return log;
    }

    // The player gets one line; the details go to the log.
    private static int NoWindow(LateLog log, string details)
    {
        log.Error($"the game window cannot be opened ({details}); quitting before the game starts");
        StartupMessage.Show(WindowDisplay.Missing(LaunchCommand.OfThisBuild()));
        return 1;
    }
}
