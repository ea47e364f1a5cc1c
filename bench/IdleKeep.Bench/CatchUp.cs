using System;
using System.Collections.Generic;
using IdleKeep.Platform.Headless;
using IdleKeep.Scenes;

namespace IdleKeep.Bench;

/// <summary>What twelve hours away cost a late game when its save is loaded, against living the same twelve
/// hours on the headless host: the offline step (the catch-up with its gold and the welcome-back tally) over
/// the frames it stands for.</summary>
public static class CatchUp
{
    public const int TwelveHours = 43_200;
    private const int Rounds = 3;
    private const int CatchUpsPerRound = 9;

    public static void Run()
    {
        if (!Yardstick.RefuseDebugBuild()) return;
        // Each side gets its own warm-up: a live twelve hours outlasts any warm-up, and the catch-up needs many runs.
        Yardstick.WarmUp(() => TimeCatchUp());
        Yardstick.WarmUp(() => TimeLive(600), seconds: 0);
        var catchUps = new List<double>();
        var lives = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            for (var i = 0; i < CatchUpsPerRound; i++) catchUps.Add(TimeCatchUp());
            lives.Add(TimeLive(TwelveHours));
        }
        var (catchUp, live) = (Yardstick.Median(catchUps), Yardstick.Median(lives));
        Console.WriteLine($"catch-up of 12 h, 33 partners, warm: {catchUp * 1000:F3} ms | 12 h live: {live * 1000:F0} ms | ratio {catchUp / live:F6}");
        Goals.AtMost("warm catch-up against living the time", catchUp / live, 0.0005);
        ColdStart.Run();
    }

    /// <summary>A late game, 33 partners at assorted levels and the hit points short, on a host of its own (its saves
    /// kept in memory unless it is given a folder).</summary>
    public static HeadlessHost LateGame(string? folder = null)
    {
        var host = new HeadlessHost(folder, saveInMemory: folder == null);
        GameScenes.Register(host.Engine.Scenes);
        host.LoadScene(SceneNames.Start);
        SaveSystem.SetBool(YSZC.AgreeKey, true);
        host.RunFrames(2);
        var m = C_Main.Instance;
        m.tMan.U_HuoBan_ID.Clear();
        m.tMan.U_HuoBan_Lv.Clear();
        for (var id = 0; id < PartnerCatalog.Count; id++)
        {
            m.tMan.U_HuoBan_ID.Add(id);
            m.tMan.U_HuoBan_Lv.Add(5 + id * 7 % 36);
        }
        (m.Hp_Max, m.Atk_Max, m.Gold_Max, m.Hp, m.Atk, m.Gold) = (200_000, 20_000, 500_000, 1_000, 500, 1_000);
        (m.tBuilding_Lv[0], m.Gold_WK_Max, m.Gold_WK_Min) = (8, 400, 200);
        return host;
    }

    /// <summary>Seconds the offline step of twelve hours takes, the game being set up beforehand.</summary>
    private static double TimeCatchUp()
    {
        using var host = LateGame();
        host.Engine.MakeCurrent();
        return Yardstick.Time(() => C_Main.Instance.PayTimeAway(TwelveHours, TwelveHours));
    }

    /// <summary>Seconds the same game takes to live <paramref name="gameSeconds"/> at 60 frames a second.</summary>
    private static double TimeLive(double gameSeconds)
    {
        using var host = LateGame();
        return Yardstick.Time(() => host.RunFor(gameSeconds));
    }
}
