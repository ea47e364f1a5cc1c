using System;
using System.IO;
using IdleKeep;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;

namespace IdleKeep.Bench.Startup;

/// <summary>A late game as a long-time player leaves it: every partner, every building raised, a late stage,
/// saved by a real run whose clock stood <see cref="Away"/> before now, so the next start pays the most time away.</summary>
internal static class FullSave
{
    /// <summary>A little more than the twelve hours paid at most, so every start of the run pays all of them.</summary>
    public static readonly TimeSpan Away = TimeSpan.FromHours(12) + TimeSpan.FromMinutes(5);

    /// <summary>A folder whose store holds only the privacy consent: the next start is a new game on the main screen.</summary>
    public static void Consent(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        using var host = new HeadlessHost(dataDirectory);
        SaveSystem.Initialize(StartScene.SaveFileName);
        SaveSystem.SetBool(YSZC.AgreeKey, true);
        SaveSystem.SaveToDisk();
        host.Engine.Quit();
        if (!File.Exists(Path.Combine(dataDirectory, StartScene.SaveFileName))) throw new InvalidOperationException("the consent was not written");
    }

    public static void Make(string dataDirectory)
    {
        using var host = new HeadlessHost(dataDirectory, DateTime.UtcNow - Away);
        GameScenes.Register(host.Engine.Scenes);
        host.LoadScene(SceneNames.Start);
        SaveSystem.SetBool(YSZC.AgreeKey, true);
        host.RunFrames(2);
        if (C_Main.Instance.image_Welcome.Find("btn_Welcome")?.GetComponent<Button>() is { } welcome) host.Tap(welcome);

        var m = C_Main.Instance;
        for (var id = 1; id < PartnerCatalog.Count; id++) m.tMan.add_HuoBan(id);
        for (var i = 0; i < m.tMan.U_HuoBan_Lv.Count; i++) m.tMan.U_HuoBan_Lv[i] = 40;
        for (var building = 0; building <= C_Main.Building_MiningMax; building++) m.tBuilding_Lv[building] = 60;
        m.tEnemy_Lv = 800;
        m.Gold_Max = 50_000_000;
        m.Gold = 20_000_000;
        m.Hp_Max = m.Hp = 2_000_000;
        m.Atk_Max = m.Atk = 200_000;
        host.RunFor(5);
        m.SaveGame();
        host.Engine.Quit();
        if (!File.Exists(Path.Combine(dataDirectory, StartScene.SaveFileName))) throw new InvalidOperationException("the full save was not written");
    }
}
