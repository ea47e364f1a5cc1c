using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

/// <summary>The game controller: nearly all game state, the scene's user-interface references, every
/// button handler and every loop. Each subsystem keeps its share of the class in its own folder.</summary>
public sealed partial class C_Main : Component
{
    // Companions, made at every start.
    public C_Man tMan = null!;
    public C_Spell tSpell = null!;
    public C_Achievement tC_Achievement = null!;

    // Player resources.
    public int Hp = 0, Hp_Max = 600;
    public int Atk = 0, Atk_Max = 60;
    public int Gold = 0, Gold_Max = 3000;

    // Fight.
    public int Hp_E = 0, Hp_Max_E = 600, Atk_E = 0;
    public int tEnemy_Lv = 0;
    public bool isFighting = false;
    public int[] tEnemy_Skill = new int[3];
    public int[] tEnemy_Skill_Lv = new int[3];
    public Vector2[] Point_Hp = { new(124, -709), new(0, 320) };

    // Mining and hold-to-earn.
    public int Gold_WK_Max = 6, Gold_WK_Min = 3;
    public int WK_Speed = 0;
    public bool isWaKuangIng = true;
    public int WaKuang_Value = 0;
    public int tUpSpeedWK_Time_have = 0;
    public int tAnZhuZhuanQian_JinDu = 0;
    public bool is_AnZhuZhuanQian_ing = false;
    public Vector2 AnZhuZhuanQian_Position = new(64, -456);

    // Cards.
    public int howCardNow = 0;
    public bool isAutoClickCard = false;

    // Shop and buildings.
    public int[] Buy_HowTime = new int[6];
    public int[] tGoods_Price = new int[6];
    public int[] tBuilding_Lv = new int[20];
    public int[] tBuilding_Price = new int[20];

    // Tavern and treasure hunt.
    public int[] ZhaoMu_HuoBan_ID = new int[ZhaoMu_SlotCount];
    public bool[] ZhaoMu_isBeSell = new bool[ZhaoMu_SlotCount];
    public int tZhaoMu_refreshTime = 0;
    public int howJiuGuanShuaXin = 0;
    public bool isShowing_ZhaoMu_Info = false;
    public int XunBao_Count = 0;

    // What each partner's skill has produced, by partner ID.
    public int[] tHuoBan_Skill_Value_one = new int[200];
    public int[] tHuoBan_Skill_Value_two = new int[200];
    public int[] tHuoBan_Skill_Value_three = new int[200];

    // Stage-clear rewards.
    public int tGuoGuanJiangLi_JinDu = 0;
    public List<int> tGuoGuanJiangLi_NeedGuanQia = new();
    public List<int> tGuoGuanJiangLi_JiangLiHuoBan = new();

    // Rewarded ads.
    public bool[] if_have_tAD = new bool[7];
    public int[] AD_Cd_time = new int[4];
    public bool isWatchingAD = false;

    // Play time, cooldowns, avatar.
    public int tGamePlayedTime = 0;
    public int tToSaveCD = 0;
    public int Now_image_Man_ID = 0, tToChangeManImage_CD = 0;

    // Scene references: resources.
    public Label text_Hp = null!, text_Atk = null!, text_Gold = null!;
    public Slider slider_Hp = null!, slider_Atk = null!, slider_Gold = null!;

    // Scene references: news and floating texts.
    public GameObject tCanvas = null!, image_BG = null!, image_Fight_BG = null!;
    public GameObject pf_image_News = null!, pf_image_News_getHuoBan = null!, pf_text_fly_Get = null!;

    // Scene references: portraits by partner ID, and the avatar.
    public Sprite?[] sprite_HuoBan = new Sprite?[100];
    public Image image_Man = null!;

    // The engine's controller as last looked up.
    private sealed class Held
    {
        public C_Main? Instance;
    }

    private static Held Controller => Engine.Current.RunState.Get<Held>();

    /// <summary>The scene's controller, looked up afresh on every call.</summary>
    public static C_Main Instance
    {
        get
        {
            var held = Controller;
            held.Instance = Engine.Current.Scenes.FindFirstActive<C_Main>();
            if (held.Instance == null)
            {
                var holder = new GameObject(nameof(C_Main));
                held.Instance = holder.AddComponent<C_Main>();
                holder.DontDestroyOnLoad();
            }
            return held.Instance;
        }
    }

    /// <summary>Clears the cached controller so a test can check the accessor looks the scene up again.</summary>
    internal static void ForgetInstance() => Controller.Instance = null;
}
