using IdleKeep.Platform.UI;

namespace IdleKeep.Lab;

/// <summary>Fights the stage's enemy when the hero's attack wins: the hero strikes first every 0.3 s, so the
/// enemy lands one hit fewer than the hero needs, and those hits must leave the hero standing, with a margin
/// for the enemy's skills that grows with every loss at the same stage (<see cref="FighterRules"/>).</summary>
internal sealed class Fighter(FighterRules rules)
{
    // The enemy last found too strong, as its panel showed it: a stage's enemy always comes back the same, so
    // the panel is opened again only when the hero would now beat it.
    private (int Stage, int Hp, int Atk) _refused = (-1, 0, 0);
    private int? _fightingStage;
    private int _lossesAtStage, _lossStage = -1;

    /// <summary>A game closed during a fight ended it unplayed; a game opened again holds its enemy afresh.</summary>
    public void Forget() => (_fightingStage, _refused) = (null, (-1, 0, 0));

    /// <summary>Counts the fight that ended since the last decision.</summary>
    public void Settle(LabGame game)
    {
        var main = game.Main;
        if (_fightingStage is not { } stage || main.isFighting) return;
        _fightingStage = null;
        var won = main.tEnemy_Lv > stage;
        game.Tally.Fought(game.GameSeconds, stage + 1, won);
        if (won) return;
        if (_lossStage != stage) (_lossStage, _lossesAtStage) = (stage, 0);
        _lossesAtStage++;
    }

    /// <summary>With the panel open and no fight running: starts the fight or leaves. True when a fight began.</summary>
    public bool FightOrLeave(LabGame game)
    {
        var main = game.Main;
        if (AttackWins(main, main.Hp_E, main.Atk_E) && game.TryTap(main.btn_Fight[0]))
        {
            _fightingStage = main.tEnemy_Lv;
            return true;
        }
        _refused = (main.tEnemy_Lv, main.Hp_E, main.Atk_E);
        game.TryTap(LabGame.ButtonAt(main.image_Fight_BG, "btn_Close"));
        return false;
    }

    /// <summary>Opens the fight panel to look at the enemy, when the hero has the hit points the panel asks
    /// and this stage's enemy is not one already found too strong for the hero as the hero is now.</summary>
    public void LookForFight(LabGame game)
    {
        var main = game.Main;
        if (!(main.Hp_Max * 0.2 < main.Hp)) return;
        if (_refused.Stage == main.tEnemy_Lv && !AttackWins(main, _refused.Hp, _refused.Atk)) return;
        if (game.TapMenu("Fight")) FightOrLeave(game);
    }

    private bool AttackWins(C_Main main, int enemyHp, int enemyAtk)
    {
        long hits = (enemyHp + (long)Math.Max(1, main.Atk) - 1) / Math.Max(1, main.Atk);
        var taken = (hits - 1) * Math.Max(1, enemyAtk);
        var losses = main.tEnemy_Lv == _lossStage ? _lossesAtStage : 0;
        return taken * rules.Margin(losses) < main.Hp;
    }
}
