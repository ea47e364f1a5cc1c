/*
 * Builds the partner panel: a three-column scrolling grid above a box that describes the chosen
 * partner. BuildHuoBanPanel stores the grid node, the labels and the card template in C_Main; it
 * creates no cards, so the grid starts empty. PartnerButtonTemplate exposes a card's picture, name
 * and level through SelfUI_HuoBan. CloseButton also serves the achievement and fight panels.
 */
using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    private static void BuildHuoBanPanel(GameObject canvas, C_Main main)
    {
        var (backdrop, window) = ModalWindow(canvas, "image_HuoBan_BG", "伙伴", 1020, 1660, 20, main.click_closeShow_HuoBan);

        var viewport = Ui.Panel("Scroll", window, 0, 200, 976, 940, Ui.Inset, radius: 24).GameObject;
        // Three cells of 290 and two gaps of 28 take 926 of the 956 width. The height of 35 is the
        // top padding alone, as there are no cards yet.
        var content = new GameObject("content_HuoBan", viewport) { Size = new Vector2(956, 35) };
        content.AddComponent<GridLayout>(g =>
        {
            g.CellSize = new Vector2(290, 400);
            g.Spacing = new Vector2(28, 50);
            g.Columns = 3;
            g.PaddingTop = 35;
        });
        viewport.AddComponent<ScrollView>(s => s.Content = content);

        var info = Ui.Panel("InfoBox", window, 0, -565, 976, 470, Ui.Inset, radius: 24).GameObject;
        // The chosen partner's quality, name and level head the box, on a plate where the red 史诗 reads.
        main.text_HuoBan_Title = Ui.OnPlate(Ui.Text("text_HuoBan_Title", info, 0, 190, 920, 56, "", 36, Ui.TextColor, HorizontalAlign.Left), Ui.Plate, 18);
        // Hidden while no partner is chosen: the title has no text then, and the info label below
        // carries the prompt.
        main.text_HuoBan_Title.GameObject.SetActive(false);
        main.text_HuoBan_Info = Ui.Text("text_HuoBan_Info", info, 0, 15, 920, 270, C_Main.HuoBanInfoPrompt, 38, Ui.TextColor, HorizontalAlign.Left);
        main.text_HuoBan_Info.VerticalAlign = VerticalAlign.Top;
        main.text_HuoBan_SkillValue = Ui.Text("text_HuoBan_SkillValue", info, 0, -170, 920, 110, "", 34, Ui.Gold, HorizontalAlign.Left);
        main.text_HuoBan_SkillValue.VerticalAlign = VerticalAlign.Top;

        main.image_HuoBan_BG = backdrop;
        main.content_HuoBan = content;
        main.pf_btn_HuoBan = PartnerButtonTemplate();
        backdrop.SetActive(false);
    }

    private static GameObject PartnerButtonTemplate()
    {
        var card = GameObject.CreateTemplate("btn_HuoBan");
        // Equal to the grid's CellSize. Change the two together, and then the parts below, which
        // are placed from the centre of a 290 by 400 card.
        card.Size = new Vector2(290, 400);
        card.AddComponent<Image>(i =>
        {
            i.Color = Ui.Field;
            i.CornerRadius = 26;
            i.OutlineColor = Ui.PanelEdge;
            i.OutlineWidth = C_Main.HuoBanCardEdge;
        });
        // No listener is added, since the template stands for no particular partner; code that
        // makes a card from it has to attach the click.
        card.AddComponent<Button>();
        var portrait = Ui.Picture("image_HuoBan", card, 0, 50, 250, 250, null);
        var name = Ui.OnPlate(Ui.Text("text_Name", card, 0, -112, 280, 56, "", 36, Ui.TextColor), Ui.Plate, 18);
        var level = Ui.Text("text_Lv", card, 0, -162, 280, 44, "", 30, Ui.TextDim);
        card.AddComponent<SelfUI_HuoBan>(v =>
        {
            v.image_HuoBan = portrait;
            v.text_Name = name;
            v.text_Lv = level;
        });
        return card;
    }

    /// <summary>The round close mark at a panel's top right corner.</summary>
    private static Button CloseButton(GameObject parent, float x, float y)
    {
        // A radius of half the 96 side makes the plate a circle. The button is returned without a
        // listener, so the caller has to attach its own closing action.
        var node = Ui.Panel("btn_Close", parent, x, y, 96, 96, Ui.Inset, radius: 48, outline: Ui.PanelEdge).GameObject;
        Ui.Text("Mark", node, 0, 0, 96, 96, "×", 64, Ui.TextColor);
        return node.AddComponent<Button>();
    }
}
