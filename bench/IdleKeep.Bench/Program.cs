/*
 * Runs the named benchmarks in the order given, or all of them when no name is given.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using IdleKeep.Bench;

if (!Yardstick.RefuseDebugBuild()) return 1;

var benchmarks = new Dictionary<string, Action>
{
    ["game-speed"] = GameSpeed.Run,
    ["catch-up"] = CatchUp.Run,
};

var chosen = args.Length == 0 ? benchmarks.Keys.ToList() : args.ToList();
foreach (var name in chosen)
{
    // Names before an unknown one have already run by now.
    if (!benchmarks.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", benchmarks.Keys)}");
        return 2;
    }
    run();
}
return 0;
