using System;
using IdleKeep.Bench;
using IdleKeep.Bench.Draw;

// Process CPU per drawn frame of the main screen and of the panels, each a ratio to a direct draw of the main
// screen measured in the same run. `--screenshots DIR [WIDTHxHEIGHT]` writes what each screen shows instead, for
// pixel diffs, in a window of that size (letterboxed when it is not the canvas's shape).

if (!Yardstick.RefuseDebugBuild()) return 1;
var screenshots = args.Length is 2 or 3 && args[0] == "--screenshots" ? args[1] : null;
var size = args.Length == 3 ? args[2].Split('x') : null;
if ((args.Length > 0 && screenshots == null) || (size != null && (size.Length != 2 || !int.TryParse(size[0], out _) || !int.TryParse(size[1], out _))))
{
    Console.Error.WriteLine("usage: IdleKeep.Bench.Draw [--screenshots DIR [WIDTHxHEIGHT]]");
    return 2;
}
using var window = size == null ? new BenchWindow(screenshots) : new BenchWindow(screenshots, int.Parse(size[0]), int.Parse(size[1]));
window.Run();
return window.Failed ? 1 : 0;
