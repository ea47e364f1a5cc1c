using System;
using IdleKeep.Bench;
using IdleKeep.Bench.Draw;

// Process CPU per drawn frame of the main screen and of the panels, each a ratio to a direct draw of the main
// screen measured in the same run. `--screenshots DIR [WIDTHxHEIGHT]` writes what each screen shows instead, for
// pixel diffs, in a window of that size (on the canvas its shape asks for, letterboxed). `--check-redraw
// [WIDTHxHEIGHT]` plays every screen drawn again only where it changed and compares each frame with the same frame
// drawn whole; it fails when a pixel differs.

if (!Yardstick.RefuseDebugBuild()) return 1;
var (others, check) = Goals.TakeCheck(args);
args = others;
var mode = args.Length > 0 ? args[0] : null;
var sizeAt = mode switch { "--screenshots" => 2, "--check-redraw" => 1, _ => 0 };
var size = args.Length == sizeAt + 1 ? args[sizeAt].Split('x') : null;
if ((mode != null && sizeAt == 0) || args.Length < sizeAt || args.Length > sizeAt + 1
    || (size != null && (size.Length != 2 || !int.TryParse(size[0], out _) || !int.TryParse(size[1], out _))))
{
    Console.Error.WriteLine("usage: IdleKeep.Bench.Draw [--screenshots DIR [WIDTHxHEIGHT] | --check-redraw [WIDTHxHEIGHT]]");
    return 2;
}
Func<Screens, bool> run = mode switch
{
    "--screenshots" => WriteScreenshots,
    "--check-redraw" => screens => screens.CheckRedraw(),
    _ => ReportCpu,
};
using var window = size == null ? new BenchWindow(run) : new BenchWindow(run, int.Parse(size[0]), int.Parse(size[1]));
window.Run();
return window.Failed ? 1 : mode == null ? Goals.Finish(check) : 0;

bool WriteScreenshots(Screens screens)
{
    screens.WriteScreenshots(args[1]);
    return true;
}

static bool ReportCpu(Screens screens)
{
    FrameCpu.Report(screens);
    return true;
}
