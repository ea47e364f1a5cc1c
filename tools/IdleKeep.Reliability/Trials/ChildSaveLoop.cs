using System.Globalization;
using IdleKeep.Platform;

namespace IdleKeep.Reliability.Trials;

/// <summary>The child the kill trial starts and kills: it opens the store on a folder, then saves an ever
/// larger counter as fast as it can, saying "saved N" after each save that has returned.</summary>
internal static class ChildSaveLoop
{
    public const string Option = "--child-save-loop";
    public const string CounterKey = "Counter";

    // About the number of pairs a real save holds, so a save takes as long as the game's does.
    private const int Padding = 800;

    public static int Run(string directory)
    {
        using var host = TrialGames.Host(directory);
        SaveSystem.Initialize("Profile.bin", CounterKey);
        foreach (var line in host.Log.At(LogLevel.Error)) Console.WriteLine("error " + line);
        var counter = SaveSystem.GetInt(CounterKey);
        for (var i = 0; i < Padding; i++) SaveSystem.SetString("Pad" + i, "value of pair " + i);
        Console.WriteLine("ready " + counter.ToString(CultureInfo.InvariantCulture));
        while (true)
        {
            counter++;
            SaveSystem.SetInt(CounterKey, counter);
            SaveSystem.SaveToDisk();
            if (SaveSystem.LastWriteFailed)
            {
                Console.WriteLine("error the save failed: " + string.Join(" | ", host.Log.At(LogLevel.Error)));
                return 1;
            }
            Console.WriteLine("saved " + counter.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The counter a save file holds; throws as the game's reader does for an unreadable file.</summary>
    public static int Counter(string path) =>
        SerializatorBinary.LoadBinary(path).Find(CounterKey) is { } pair
            ? SaveSystem.intParse(SaveSystem.Crypt(pair.Value))
            : throw new InvalidDataException("the file holds no counter");
}
