using System;
using IdleKeep.Bench;
using IdleKeep.Bench.Draw;

// Process CPU per drawn frame of the main screen and of the panels, each a ratio to a direct draw of the main
// screen measured in the same run. `--screenshots DIR` writes what each screen shows instead, for pixel diffs.

if (!Yardstick.RefuseDebugBuild()) return 1;
var screenshots = args.Length == 2 && args[0] == "--screenshots" ? args[1] : null;
if (args.Length > 0 && screenshots == null)
{
    Console.Error.WriteLine("usage: IdleKeep.Bench.Draw [--screenshots DIR]");
    return 2;
}
using var window = new BenchWindow(screenshots);
window.Run();
return window.Failed ? 1 : 0;
