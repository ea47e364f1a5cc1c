using System.Diagnostics;

namespace IdleKeep.Tests.Desktop;

/// <summary>A signal asks the running game to quit, and it saves and stops as it does from its own button: a signal sent
/// once, twice at once (the process group's copy and the one `dotnet run` forwards), or the hang-up of the terminal
/// it was started from.</summary>
[Collection(ProcessWide.Name)]
public sealed class SignalQuitTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly SaveDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [LinuxTheory(needsDisplay: true)]
    [InlineData("SIGTERM", new[] { 15 })]
    [InlineData("SIGTERM", new[] { 15, 15 })]
    [InlineData("SIGHUP", new[] { 1 })]
    public void The_running_game_saves_and_stops_on(string name, int[] signals)
    {
        // A game the player has agreed to, so that quitting has something to save.
        using (var game = new MainSceneHost(_data.Root, DateTime.UtcNow.AddMinutes(-1)))
        {
            game.Main.SaveGame();
            game.Host.Engine.Quit();
        }
        using var process = Process.Start(DesktopHostProcess.StartInfo("--data-dir", _data.Root))!;
        var stderr = process.StandardError.ReadToEndAsync();
        var output = new List<string>();
        // The game says where it starts once its window is opening, with the signals already caught.
        while (process.StandardOutput.ReadLineAsync().WaitAsync(Patience).Result is { } line)
        {
            output.Add(line);
            if (line.Contains("starting: data folder", StringComparison.Ordinal)) break;
        }
        foreach (var signal in signals) Assert.Equal(0, DesktopHostProcess.Signal(process.Id, signal));
        output.Add(process.StandardOutput.ReadToEndAsync().WaitAsync(Patience).Result);
        DesktopHostProcess.WaitForExit(process, Patience);

        var log = string.Join("\n", output);
        Assert.True(process.ExitCode == 0, $"the host exited with {process.ExitCode}:\n{log}\n{stderr.Result}");
        var quit = log.IndexOf($"{name} received; quitting", StringComparison.Ordinal);
        Assert.True(quit >= 0, log);
        Assert.Contains("save local", log[quit..]);
        Assert.EndsWith("stopped", log.TrimEnd());
    }
}
