using System.Globalization;
using IdleKeep.Platform;

namespace IdleKeep.Tests.Game;

/// <summary>Every key of a save, written in its place and read back into its field.</summary>
public sealed class SaveSchemaTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc);

    // Not in catalog order, so a roster read back sorted or shifted shows.
    private static readonly int[] Roster = [4, 0, 27];

    // Keys that hold no field of their own.
    private static readonly string[] NotFields = ["tGameSaveData", "U_HuoBan_Count", "webTime_Saved", "webTime_Saved_Network"];

    private readonly SaveDirectory _save = new();

    public void Dispose() => _save.Dispose();

    /// <summary>Every key a save writes, in the order it writes them, for a roster of this size.</summary>
    private static List<string> KeysInOrder(int roster) =>
    [
        "tGameSaveData", "Hp_Max", "Atk_Max", "Gold_Max", "Hp", "Atk", "Gold", "tEnemy_Lv", "Gold_WK_Max", "Gold_WK_Min",
        "XunBao_Count", "tGamePlayedTime",
        "U_HuoBan_Count", .. Indexed(roster, "U_HuoBan_ID"), .. Indexed(roster, "U_HuoBan_Lv"),
        .. Indexed(6, "ZhaoMu_HuoBan_ID", "ZhaoMu_isBeSell"),
        "tZhaoMu_refreshTime", "tUpSpeedWK_Time_have", "tGuoGuanJiangLi_JinDu",
        .. Indexed(AchievementTable.Rows.Count, "Achi_ZhuangTai"),
        "Total_Gold", "Total_Atk", "Total_Heal", "Total_GoldMax", "Total_AtkMax", "Total_HpMax", "Total_WatchAD", "Total_XunBao",
        "Total_GetHuoBanTime",
        .. Indexed(6, "Buy_HowTime"), .. Indexed(4, "AD_Cd_time"), .. Indexed(20, "tBuilding_Lv"),
        .. Indexed(3, "tEnemy_Skill", "tEnemy_Skill_Lv"),
        .. Indexed(200, "tHuoBan_Skill_Value_one"), .. Indexed(200, "tHuoBan_Skill_Value_two"), .. Indexed(200, "tHuoBan_Skill_Value_three"),
        "howJiuGuanShuaXin", "Now_image_Man_ID", "webTime_Saved", "webTime_Saved_Network",
    ];

    /// <summary>The keys of each index in turn: prefix0 (other0), prefix1 (other1) ...</summary>
    private static IEnumerable<string> Indexed(int count, params string[] prefixes) =>
        Enumerable.Range(0, count).SelectMany(i => prefixes.Select(p => p + i));

    /// <summary>A value of the key's own, built from its place <paramref name="at"/> in the file, that the load keeps.</summary>
    private static int Sample(string key, int at)
    {
        var (name, i) = SavedField.Split(key);
        return name switch
        {
            "U_HuoBan_ID" => Roster[i],
            "Now_image_Man_ID" => Roster[^1],
            "ZhaoMu_HuoBan_ID" => 10 + i,
            "ZhaoMu_isBeSell" => i % 2,
            "tGuoGuanJiangLi_JinDu" => 1,
            "Achi_ZhuangTai" => 1 + i % 2,
            // A boss stage: slot 0 holds a boss skill at level 3, the others ordinary skills at levels 7 to 11.
            "tEnemy_Lv" => 20,
            "tEnemy_Skill" => new[] { 102, 4, 7 }[i],
            "tEnemy_Skill_Lv" => new[] { 3, 8, 11 }[i],
            // Below the shortest ad cooldown, the tavern's hour and the speed-up's day; the lower mine below the upper one.
            "AD_Cd_time" or "tZhaoMu_refreshTime" or "tUpSpeedWK_Time_have" or "tBuilding_Lv" => at,
            // Falls down the file, so each value stays below the caps saved before it (Hp below Hp_Max ...).
            _ => 100_000 - at,
        };
    }

    /// <summary>A game that holds its own sample in every saved field, saved and quit; gives the samples by key.</summary>
    private Dictionary<string, int> SaveEverySample()
    {
        using (_save.Start())
        {
            SaveSystem.SetBool("tGameSaveData", true);
            SaveSystem.SaveToDisk();
        }
        var samples = KeysInOrder(Roster.Length).Select((key, at) => (key, at)).Where(k => !NotFields.Contains(k.key))
            .ToDictionary(k => k.key, k => Sample(k.key, k.at));
        using var game = new MainSceneHost(_save.Root, Start);
        var m = game.Main;
        m.tMan.U_HuoBan_ID = [.. Roster];
        m.tMan.U_HuoBan_Lv = [.. Roster];
        foreach (var (key, value) in samples) SavedField.Set(m, key, value);
        m.SaveGame();
        game.Host.Engine.Quit();
        return samples;
    }

    private List<(string Key, string Value)> SavedPairs() =>
        SerializatorBinary.LoadBinary(_save.SaveFile).items.Select(p => (p.Key, SaveSystem.Crypt(p.Value))).ToList();

    [Fact]
    public void Save_writes_every_key_in_the_order_of_the_schema()
    {
        SaveEverySample();
        // The start scene stores the consent right after the marker this save began with.
        var keys = SavedPairs().Select(p => p.Key).Where(k => k != "agreeYSZC");
        Assert.Equal(KeysInOrder(Roster.Length), keys);
    }

    [Fact]
    public void Every_field_comes_back_after_a_restart()
    {
        var samples = SaveEverySample();
        var saved = SavedPairs().ToDictionary(p => p.Key, p => p.Value);
        Assert.All(samples, s => Assert.Equal(s.Value.ToString(CultureInfo.InvariantCulture), saved.GetValueOrDefault(s.Key)));

        using var again = new MainSceneHost(_save.Root, Start);
        var m = again.Main;
        Assert.Empty(again.Host.Log.At(LogLevel.Warning));
        Assert.Equal(Roster, m.tMan.U_HuoBan_ID);
        Assert.All(samples, s => Assert.Equal((s.Key, Restarted(s.Key, s.Value)), (s.Key, SavedField.Get(m, s.Key))));
    }

    /// <summary>What a saved value reads as once the game has started on it.</summary>
    private static int Restarted(string key, int saved) => SavedField.Split(key).Name switch
    {
        // Every ad cooldown resumes 3 s longer than it was saved.
        "AD_Cd_time" => saved + 3,
        // The tavern clock and the mining speed-up take their first step as the game starts.
        "tZhaoMu_refreshTime" => saved + 5,
        "tUpSpeedWK_Time_have" => saved - 10,
        _ => saved,
    };
}
