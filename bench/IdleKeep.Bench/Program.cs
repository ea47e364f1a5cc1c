/*
 * Runs the benchmarks named on the command line, or all in the table when none is named, and exits
 * with the goals' verdict.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using IdleKeep.Bench;

if (!Yardstick.RefuseDebugBuild()) return 1;
if (args is [ColdStart.ChildMode, var saveFile]) return ColdStart.RunChild(saveFile);
var (names, check) = Goals.TakeCheck(args);

var benchmarks = new Dictionary<string, Action>
{
    ["game-speed"] = GameSpeed.Run,
    ["catch-up"] = CatchUp.Run,
};

var chosen = names.Length == 0 ? benchmarks.Keys.ToList() : names.ToList();
foreach (var name in chosen)
{
    // Names are looked up one at a time, so benchmarks listed before an unknown one have already
    // run.
    if (!benchmarks.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", benchmarks.Keys)}");
        return 2;
    }
    run();
}
return Goals.Finish(check);
