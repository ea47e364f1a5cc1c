using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    /// <summary>The pick-up-all button in the field's bottom corner, beside the hint, and the note the mining
    /// bar shows while the field is full.</summary>
    private static void BuildCardFieldControls(GameObject field, Slider mining, C_Main main)
    {
        main.image_CardArea = field;
        var collect = Ui.GoldButton("btn_CollectAll", field, 400, CollectAllY, 190, CollectAllHeight, radius: 32);
        Ui.Ink("Caption", collect.GameObject, 0, 0, 170, 50, "全部收取", 32);
        collect.AddClickListener(main.click_CollectAll);
        main.btn_CollectAll = collect;
        collect.GameObject.SetActive(false);
        PartnerGainSpot(field, main);

        // On a plate of its own, so it reads over the bar's fill.
        main.text_CardsFull = Ui.OnPlate(Ui.Text("text_CardsFull", mining.GameObject, 0, 0, 300, 44, C_Main.CardsFullNote, 30, Ui.Gold),
            Ui.Inset, 22, Ui.Gold);
        main.text_CardsFull.GameObject.SetActive(false);
    }

    private const float CollectAllY = -440, CollectAllHeight = 64;

    /// <summary>Partners' gains and heals rise in the field's bottom right corner, above 全部收取: a spot the cards
    /// keep out of (it is a child of the field), so the texts cover no card, button or number.</summary>
    private static void PartnerGainSpot(GameObject field, C_Main main)
    {
        // A floating text starts 80 above its point and rises 80 more; the spot holds its label all the way,
        // with the few units either way a text strays.
        const float width = 300, height = 80 + FloatingTextHeight + 10, rise = 80 + 80 / 2;
        var x = field.Size.X / 2 - 10 - width / 2;
        var y = CollectAllY + CollectAllHeight / 2 + 4 + height / 2;
        var spot = Ui.Node("PartnerGainSpot", field, x, y, width, height);
        main.Point_Hp[0] = field.LocalPosition + spot.LocalPosition - new Vector2(0, rise);
    }
}
