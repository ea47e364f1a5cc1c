/*
 * Builds the templates for things the scene shows repeatedly: a news line, a partner announcement,
 * a floating text and a pick-up card. BuildNewsTemplates stores them in C_Main's pf_ fields and
 * must run before anything is made from those fields. Within a template, children come first and
 * the SelfUI_ component last, because its initializer takes references to the finished labels and
 * pictures.
 */
using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.Text;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    private static void BuildNewsTemplates(C_Main main)
    {
        main.pf_image_News = NewsTemplate();
        main.pf_image_News_getHuoBan = PartnerNewsTemplate();
        main.pf_text_fly_Get = FloatingTextTemplate();
        main.pf_btn_Card_Gold = CardTemplate();
    }

    /// <summary>A pick-up card: gold cards keep the title 金币, special cards write their own.</summary>
    private static GameObject CardTemplate()
    {
        // The size is set before the components because CardFace below reads card.Size for its
        // full look.
        var card = GameObject.CreateTemplate("btn_Card_Gold");
        card.Size = new Vector2(150, 190);
        card.AddComponent<Image>(i =>
        {
            i.Color = Color.Hex("#3A2F1C");
            i.CornerRadius = 22;
            i.OutlineColor = Ui.Gold;
            i.OutlineWidth = 4;
        });
        card.AddComponent<Button>();
        var icon = Ui.Picture("Icon", card, 0, 42, 84, 84, Ui.Icon("gold"));
        var name = Ui.Text("text_Name", card, 0, -18, 140, 40, "金币", 30, Ui.Gold);
        var number = Ui.Text("text_Num", card, 0, -62, 144, 48, "", 36, Ui.TextColor, shadow: true);
        card.AddComponent<SelfUI_Card_Gold>(v =>
        {
            v.text_Name = name;
            v.text_Num = number;
        });
        // A crowded field shows small tiles: the title over the value, without the picture.
        card.AddComponent<CardFace>(f =>
        {
            f.picture = icon.GameObject;
            // Repeats the positions, sizes and font sizes given to the two labels above; change
            // both together, or a card returning to its full look will not match the one first
            // built.
            f.Whole = new CardFace.Look(card.Size, true, new(0, -18), new(140, 40), 30, new(0, -62), new(144, 48), 36);
            // In a tile of 95 by 88 the title spans 7 to 37 and the value -36 to 8, both within
            // the half height of 44.
            f.Tile = new CardFace.Look(new(95, 88), false, new(0, 22), new(88, 30), 22, new(0, -14), new(90, 44), 32);
        });
        return card;
    }

    private static GameObject NewsTemplate()
    {
        var popup = GameObject.CreateTemplate("image_News");
        popup.Size = new Vector2(700, 72);
        popup.AddComponent<Image>(PopupLook);
        // Sized so that about fifteen characters fill a line of the 700-unit panel.
        var text = new GameObject("text_News", popup).AddComponent<Label>(l => { l.FontSize = 44; l.Color = Ui.TextColor; });
        // Ties the label to the popup's size instead of a fixed box. At font size 44, a width of
        // 700 less the margins holds fifteen full-width characters (15 × 44 = 660).
        text.GameObject.AddComponent<FillParent>(f => f.Margin = new Vector2(6, 2));
        popup.AddComponent<SelfUI_News>(v => v.text_News = text);
        return popup;
    }

    private static GameObject PartnerNewsTemplate()
    {
        var popup = GameObject.CreateTemplate("image_News_getHuoBan");
        popup.Size = new Vector2(720, 210);
        popup.AddComponent<Image>(PopupLook);
        var frame = Ui.Panel("PortraitFrame", popup, -255, 0, 180, 180, Ui.Inset, radius: 26, outline: Ui.Gold, outlineWidth: 4);
        // PopupLook turns off raycasts only on the popup's own image, so the frame needs its own
        // switch.
        frame.RaycastTarget = false;
        var portrait = Ui.Picture("image_tMan", frame.GameObject, 0, 0, 164, 164, null);
        // Runs from -155 to 335, starting 10 units right of the frame, whose edge is at -165.
        var text = Ui.Text("text_News", popup, 90, 0, 490, 190, "", 38, Ui.TextColor, HorizontalAlign.Left);
        popup.AddComponent<SelfUI_News_getHuoBan>(v => { v.text_News = text; v.image_tMan = portrait; });
        return popup;
    }

    private static GameObject FloatingTextTemplate()
    {
        var label = GameObject.CreateTemplate("text_fly_Get");
        label.Size = new Vector2(420, FloatingTextHeight);
        // The label sits on the template's root, with no child or background. Without wrapping, a
        // long amount stays on one line even past the 420 width.
        label.AddComponent<Label>(l =>
        {
            l.FontSize = 44;
            l.Color = Color.Hex("#FFE27A");
            l.ShadowColor = Ui.Shadow;
            l.Wrap = false;
        });
        return label;
    }

    // News never blocks a tap on what lies beneath it. Opaque, so the newest of popups that overlap reads cleanly.
    private static void PopupLook(Image i)
    {
        i.Color = Color.Hex("#0E1322");
        i.CornerRadius = 24;
        i.OutlineColor = Ui.Gold;
        i.OutlineWidth = 3;
        i.RaycastTarget = false;
    }
}
