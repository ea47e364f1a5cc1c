using System.Globalization;
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Platform.FrameLoop;

/// <summary>The game's state as lines of text, value by value: the saved pairs, the roster, the fight, the
/// loops waiting and every label shown with its place.</summary>
internal static class GameStateDump
{
    public static IEnumerable<string> Lines(HeadlessHost host, string checkpoint)
    {
        var m = C_Main.Instance;
        m.SaveGame();
        yield return $"== {checkpoint}: frame {host.Engine.FrameCount}, played {m.tGamePlayedTime} s";
        foreach (var pair in SaveSystem.data.items) yield return $"save {pair.Key} = {OneLine(SaveSystem.Crypt(pair.Value))}";
        yield return "roster " + string.Join(" ", m.tMan.U_HuoBan_ID.Zip(m.tMan.U_HuoBan_Lv, (id, lv) => $"{id}:{lv}"));
        yield return $"stage {m.tEnemy_Lv}, fighting {m.isFighting}, enemy {m.Hp_E}/{m.Hp_Max_E} atk {m.Atk_E}, " +
            $"skills {string.Join(",", m.tEnemy_Skill)} at {string.Join(",", m.tEnemy_Skill_Lv)}";
        yield return $"player {m.Hp}/{m.Hp_Max} atk {m.Atk}/{m.Atk_Max} gold {m.Gold}/{m.Gold_Max}, cards {m.howCardNow}, auto {m.isAutoClickCard}";
        yield return $"timer waiting {Timer.Live?.PendingCount}, tweens {host.Engine.Tweens.RunningCount}, draws {host.Random.Draws}";
        yield return $"log {host.Log.At(LogLevel.Log).Count()} lines, {host.Log.At(LogLevel.Warning).Count()} warnings, {host.Log.At(LogLevel.Error).Count()} errors";
        foreach (var label in host.All<Label>())
        {
            var r = label.GameObject.WorldRect;
            yield return $"label {label.GameObject} \"{OneLine(label.Text)}\" at {F(r.X)},{F(r.Y)} {F(r.Width)}x{F(r.Height)}";
        }
    }

    // One value per line of the file, whatever the value holds.
    private static string OneLine(string text) => text.Replace("\\", "\\\\").Replace("\n", "\\n");

    private static string F(float value) => value.ToString(CultureInfo.InvariantCulture);
}
