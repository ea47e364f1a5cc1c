using IdleKeep.Platform;
using IdleKeep.Platform.Text;

namespace IdleKeep.Tests.Scenes;

/// <summary>A returning player far into the game, saved and started again, so every text is made from
/// loaded values the way a real start makes it. The numbers are chosen for the widest texts they give:
/// four digits and two decimals before 万.</summary>
internal static class LateGame
{
    private const int Widest = 99_987_654; // 9998.77万

    public static MainSceneHost Start(SaveDirectory save, IGlyphMeasurer? glyphs = null, CanvasShape? canvas = null)
    {
        using (var first = new MainSceneHost(save.Root))
        {
            var m = first.Main;
            m.Hp_Max = m.Hp = m.Atk_Max = m.Atk = m.Gold_Max = m.Gold = Widest;
            m.XunBao_Count = Widest;
            m.tEnemy_Lv = 9998;
            // Upgrade prices from 9814.03万 to 9999.01万.
            (m.tBuilding_Lv[0], m.tBuilding_Lv[1], m.tBuilding_Lv[2], m.tBuilding_Lv[3]) = (700, 470, 1999, 1688);
            // Shop prices of 9997.99万.
            Array.Fill(m.Buy_HowTime, 3_999_195);
            var a = m.tC_Achievement;
            a.Total_Gold = a.Total_Atk = a.Total_Heal = a.Total_GoldMax = a.Total_AtkMax = a.Total_HpMax = Widest;
            m.SaveGame();
        }
        return new MainSceneHost(save.Root, glyphs: glyphs, canvas: canvas);
    }
}
