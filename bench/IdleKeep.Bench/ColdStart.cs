using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Bench;

/// <summary>The first load of a late game's save file and the first twelve-hour catch-up in a fresh process, as every
/// start of the game pays them once, before any warm-up: the bench starts itself as a child for each measure. Run
/// from a published folder (see the README) the child is the precompiled build a player runs.</summary>
public static class ColdStart
{
    public const string ChildMode = "cold-child";
    private const string ReportLine = "cold: ";
    private const int Children = 7;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("idlekeep-cold-");
        try
        {
            MakeSave(folder.FullName);
            var loads = new List<double>();
            var catchUps = new List<double>();
            for (var i = 0; i < Children; i++)
            {
                var (load, catchUp) = Child(folder.FullName);
                loads.Add(load);
                catchUps.Add(catchUp);
            }
            Console.WriteLine($"cold, in {Children} fresh processes ({(Environment.ProcessPath ?? "?").Split('/')[^1]}): "
                + $"first load {Shown(loads)}, first catch-up of 12 h {Shown(catchUps)}");
            Goals.AtMost("cold first catch-up, ms", Yardstick.Median(catchUps), 2);
            Goals.AtMost("cold first load, ms", Yardstick.Median(loads), 10);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string Shown(List<double> ms) =>
        string.Create(CultureInfo.InvariantCulture, $"{Yardstick.Median(ms):F2} ms ({ms.Min():F2}..{ms.Max():F2})");

    /// <summary>In the child: times the first read of the save file, then sets up a late game and times its first catch-up.</summary>
    public static int RunChild(string saveFile)
    {
        var load = Yardstick.Time(() => SerializatorBinary.LoadBinary(saveFile));
        using var host = CatchUp.LateGame();
        host.Engine.MakeCurrent();
        var catchUp = Yardstick.Time(() => C_Main.Instance.PayTimeAway(CatchUp.TwelveHours, CatchUp.TwelveHours));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ReportLine}{load * 1000:R} {catchUp * 1000:R}"));
        return 0;
    }

    private static (double Load, double CatchUp) Child(string folder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? throw new InvalidOperationException("no process path"))
        {
            RedirectStandardOutput = true,
        };
        // Under "dotnet run" the process is the bench's own program; a published folder's is the precompiled one.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(ColdStart).Assembly.Location);
        start.ArgumentList.Add(ChildMode);
        start.ArgumentList.Add(Path.Combine(folder, "Profile.bin"));
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(ReportLine, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"the child said no times (exit code {child.ExitCode}): {output}");
        var parts = line[ReportLine.Length..].Split(' ');
        return (double.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>The late game's save, written to a file as a quit leaves it.</summary>
    private static void MakeSave(string folder)
    {
        using var host = CatchUp.LateGame(folder);
        C_Main.Instance.SaveGame();
        SaveSystem.WriteNow();
        host.Engine.Quit();
    }
}
