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
        var collect = Ui.GoldButton("btn_CollectAll", field, 400, -440, 190, 64, radius: 32);
        Ui.Ink("Caption", collect.GameObject, 0, 0, 170, 50, "全部收取", 32);
        collect.AddClickListener(main.click_CollectAll);
        main.btn_CollectAll = collect;
        collect.GameObject.SetActive(false);

        // On a plate of its own, so it reads over the bar's fill.
        main.text_CardsFull = Ui.OnPlate(Ui.Text("text_CardsFull", mining.GameObject, 0, 0, 300, 44, C_Main.CardsFullNote, 30, Ui.Gold),
            Ui.Inset, 22, Ui.Gold);
        main.text_CardsFull.GameObject.SetActive(false);
    }
}
