/*
 * Takes the game from scene start to running play. Start only prepares settings, dropped saves and
 * music, then calls firstShow_YSZC; the game itself begins in Game_ToStart. That builds the
 * companion objects and asks for the time, then loads, fills the displays and starts the loops, in
 * that order, since each stage reads what the one before has set. Going to the background outside
 * an ad ends the run.
 */
using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const string WelcomeNews = "欢迎来到本游戏，请在这里随意游玩吧~";

    /// <summary>The mining bounds of a new game; play only raises them.</summary>
    private const int StartGold_WK_Max = 6, StartGold_WK_Min = 3;

    protected internal override void Start()
    {
        Engine.Current.TargetFrameRate = 60;
        StartSettings();
        StartDroppedSaves();
        Engine.Current.Sound.Music(true);
        firstShow_YSZC();
    }

    private void Game_ToStart()
    {
        firstSet_everyGame();
        // Checked only after firstSet_everyGame, whose last step asks the time server.
        if (awaitedTime != null) HoldStartForTheTime();
        else ToStartWithTheTime();
    }

    /// <summary>The start once the time is known: the save (with the time away) or a new game, the displays, the loops.</summary>
    private void ToStartWithTheTime()
    {
        // Loading comes first: the displays take their maxima from the loaded values, and the
        // autosave loop writes whatever the fields hold.
        LoadGame();
        firstSet_everyGame_show();
        GameStart();
    }

    private void firstSet_everyGame()
    {
        // Until tMan is set, OnApplicationQuit returns without saving, so an earlier quit leaves
        // the store as it was.
        tMan = new C_Man { tMain = this };
        tSpell = new C_Spell { tMain = this };
        tSpell_E = new C_Spell_E { tMain = this };
        tC_Achievement = new C_Achievement { tMain = this };
        ttQuanZhong = new tQuanZhong();
        tMan.firstSet();
        tC_Achievement.firstSet_Achi();
        isAutoClickCard = false;
        firstSet_tGuoGuanJiangLi();
        // Copies the entries, so adding to or removing from one list later leaves the other alone.
        tMan.All_tHuoBan_QuanZhong_afterJiaCheng.AddRange(tMan.All_tHuoBan_QuanZhong);
        InitNetworkTime();
    }

    /// <summary>The values of a brand-new game.</summary>
    public void FirstGame_Set()
    {
        XunBao_Count = 0;
        tGamePlayedTime = 0;
        tGuoGuanJiangLi_JinDu = 0;
        howJiuGuanShuaXin = 0;
        Atk = 10;
        Gold = 0;
        Hp_Max = 600;
        Atk_Max = 60;
        Gold_Max = 9000;
        Hp = 600;
        tEnemy_Lv = 0;
        Gold_WK_Max = StartGold_WK_Max;
        Gold_WK_Min = StartGold_WK_Min;
        WK_Speed = 0;
        tMan.U_HuoBan_ID = new List<int>();
        tMan.U_HuoBan_Lv = new List<int>();
        tMan.add_HuoBan(0);
        tZhaoMu_refreshTime = 0;
        for (var slot = 0; slot < ZhaoMu_SlotCount; slot++)
        {
            ZhaoMu_HuoBan_ID[slot] = ttQuanZhong.theOne_QuanZhong(tMan.All_tHuoBan_QuanZhong);
            ZhaoMu_isBeSell[slot] = false;
        }
        tUpSpeedWK_Time_have = 0;
        // Saves only after every slot is drawn, as SaveGame writes the slots too; it also sets
        // SavedGameKey, which marks that a saved game exists.
        SaveGame();
        ShowFirstWelcome();
        show_News(WelcomeNews);
    }

    private void firstSet_everyGame_show()
    {
        ShowStartDisplays();
        set_AD();
    }

    private void ShowStartDisplays()
    {
        // Slider maxima go before the values, so each value is shown against its own cap.
        set_Hp();
        set_Atk();
        set_Gold();
        show_Hp();
        show_Atk();
        show_Gold();
        change_XunBaoCount(0);
        show_GuoGuanJiangLi();
        image_Man.Sprite = sprite_HuoBan[Now_image_Man_ID];
    }

    private void GameStart()
    {
        // Run once per start: loops such as GameTimeGo re-arm themselves, so a second call would
        // count two seconds of play each second.
        WaKuang_One();
        tSpell.GameStart_All();
        tSpell.everyTime_All();
        GameTimeGo();
        TimeGo_AutoSave();
        TimeGo_AD_Cd_time();
        Bank_TimeByTime_MakeGold();
        timeByTime_ZhaoMu_refresh();
        waitShowSaveBtn();
        // Takes its clock baseline here, so a jump during loading is not paid as sleep.
        WatchForSleep();
        StartStatsHistory();
    }

    /// <summary>The one-second game clock: counts seconds of foreground play.</summary>
    public void GameTimeGo() => Timer.Wait(1, () =>
    {
        // Stops at int.MaxValue instead of wrapping to a negative time.
        tGamePlayedTime = CappedSum(tGamePlayedTime, 1, int.MaxValue);
        GameTimeGo();
    });

    // Sent to the background outside an ad, the game ends itself; quitting writes the save.
    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused && !isWatchingAD) Engine.Current.Quit();
    }

    public void click_show_GameInfo() { }
}
