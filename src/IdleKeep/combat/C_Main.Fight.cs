using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const string LowHpNews = "你的生命值过低，请恢复些生命再来冒险";

    public C_Spell_E tSpell_E = null!;

    public Image image_Fight_enemyImage = null!;
    public Slider slider_EnemyHp = null!;
    public Label text_EnemyHp = null!, text_EnemyAtk = null!, text_EnemyLv = null!;
    public Label[] text_EnemySkill = new Label[3];
    public Button[] btn_Fight = new Button[2];
    public Sprite?[] sprite_Enemy = new Sprite?[300];
    public GameObject image_EnemySkillInfo_BG = null!;
    public Label text_EnemySkillInfo = null!;

    /// <summary>Where each side's damage numbers rise on the fight panel, over that side's bar.</summary>
    public DamageLanes HeroLanes = null!, EnemyLanes = null!;

    /// <summary>Counts fights started, so the chains of a fight that was left cannot run beside the next one.</summary>
    public int tFightRound;

    public void click_ToFight()
    {
        if (!(Hp_Max * 0.2 < Hp))
        {
            show_News(LowHpNews);
            return;
        }
        setEnemy();
        image_Fight_BG.SetActive(true);
        image_Fight_enemyImage.Sprite = sprite_Enemy[(int)((uint)tEnemy_Lv % 16)];
        btn_Fight[0].GameObject.SetActive(true);
    }

    public void click_Fight()
    {
        btn_Fight[0].GameObject.SetActive(false);
        isFighting = true;
        isWaKuangIng = false;
        tFightRound++;
        CountFightFromStart();
        tSpell.whenFight_All();
        tSpell_E.whenFight_All();
        Fighting();
    }

    /// <summary>True while the fight that was running when <paramref name="round"/> was read still runs.</summary>
    public bool IsSameFight(int round) => isFighting && round == tFightRound;

    /// <summary>One exchange of blows every 0.3 s while the fight lasts: the hero first, then the enemy.</summary>
    public void Fighting()
    {
        var round = tFightRound;
        Timer.Wait(0.3, () =>
        {
            if (!IsSameFight(round)) return;
            Sounds.Play(SoundCue.Hit);
            OneAttack_U();
            OneAttack_E();
            Fighting();
        });
    }

    public void OneAttack_U()
    {
        CountHeroHit();
        cost_Hp_E(Atk);
        tSpell.afterAttack_All();
    }

    public void OneAttack_E()
    {
        cost_Hp_U(Atk_E);
        tSpell_E.afterAttack_All();
    }

    public void cost_Hp_E(int how)
    {
        if (!isFighting) return;
        if (TakeHit(ref Hp_E, how, tSpell_E.whenBeDamChangeDam_All(), 1)) Fight_Win();
        show_Hp_E();
    }

    public void cost_Hp_U(int how)
    {
        if (!isFighting) return;
        if (TakeHit(ref Hp, how, tSpell.whenBeDamChangeDam_All(), 0)) Fight_Lose();
        show_Hp();
    }

    /// <summary>Lowers one side's hit points by a hit less that side's reductions and shows the damage at
    /// its anchor (0 the hero, 1 the enemy); true when the side falls, its hit points then held at 0.</summary>
    private bool TakeHit(ref int hp, int how, int reduction, int side)
    {
        var damage = Damage(how, reduction);
        hp = CappedSum(hp, -damage, CapLimit);
        ShowDamage(damage, side);
        if (hp > 0) return false;
        hp = 0;
        return true;
    }

    /// <summary>A hit less its reductions, never below 1, formed without wrapping.</summary>
    private static int Damage(int how, int reduction) => (int)Math.Clamp((long)how - reduction, 1, int.MaxValue);

    /// <summary>The number rises in a lane over the side's own bar on the fight panel. The spot's two dice are
    /// drawn all the same, so every later draw of the fight falls as it always has.</summary>
    private void ShowDamage(int damage, int side)
    {
        Engine.Current.Random.Discard(1, [(-40, 41), (-5, 6)]);
        var text = "-" + tKX_Num(damage);
        (side == 0 ? HeroLanes : EnemyLanes).Show(at => show_text_fly_Get(text, at, 1));
    }

    public void Fight_Win()
    {
        EndFight();
        Sounds.Play(SoundCue.Win);
        change_XunBaoCount(1);
        var gold = (int)Math.Clamp(5L * tEnemy_Lv + 10, 0, CapLimit);
        change_Gold(gold);
        show_News("战斗胜利！");
        Timer.Wait(0.4, () => show_News("寻宝次数+1"));
        Timer.Wait(0.8, () => show_News("金币+" + tKX_Num(gold)));
        tSpell.afterWin_All();
        tEnemy_Lv = CappedSum(tEnemy_Lv, 1, int.MaxValue);
        GuoGuanJiangLi_check_toReward();
        setEnemy_Skill();
        if (Hp_Max * 0.2 < Hp) click_ToFight();
        SaveGame();
    }

    public void Fight_Lose()
    {
        EndFight();
        Sounds.Play(SoundCue.Lose);
        show_News("遗憾，战斗失败");
        ShowFightLost();
        SaveGame();
    }

    public void click_Fight_No() => EndFight();

    private void EndFight()
    {
        isFighting = false;
        isWaKuangIng = true;
        image_Fight_BG.SetActive(false);
    }
}
