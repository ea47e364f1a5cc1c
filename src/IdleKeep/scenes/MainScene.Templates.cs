using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    private static void BuildNewsTemplates(C_Main main)
    {
        main.pf_image_News = NewsTemplate();
        main.pf_image_News_getHuoBan = PartnerNewsTemplate();
        main.pf_text_fly_Get = FloatingTextTemplate();
    }

    private static GameObject NewsTemplate()
    {
        var popup = GameObject.CreateTemplate("image_News");
        popup.Size = new Vector2(700, 72);
        popup.AddComponent<Image>(PopupLook);
        var text = new GameObject("text_News", popup).AddComponent<Label>(l => { l.FontSize = 40; l.Color = Ui.TextColor; });
        text.GameObject.AddComponent<FillParent>(f => f.Margin = new Vector2(6, 4));
        popup.AddComponent<SelfUI_News>(v => v.text_News = text);
        return popup;
    }

    private static GameObject PartnerNewsTemplate()
    {
        var popup = GameObject.CreateTemplate("image_News_getHuoBan");
        popup.Size = new Vector2(720, 210);
        popup.AddComponent<Image>(PopupLook);
        var frame = Ui.Panel("PortraitFrame", popup, -255, 0, 180, 180, Ui.Inset, radius: 26, outline: Ui.Gold, outlineWidth: 4);
        frame.RaycastTarget = false;
        var portrait = Ui.Picture("image_tMan", frame.GameObject, 0, 0, 164, 164, null);
        var text = Ui.Text("text_News", popup, 90, 0, 490, 190, "", 38, Ui.TextColor, HorizontalAlign.Left);
        popup.AddComponent<SelfUI_News_getHuoBan>(v => { v.text_News = text; v.image_tMan = portrait; });
        return popup;
    }

    private static GameObject FloatingTextTemplate()
    {
        var label = GameObject.CreateTemplate("text_fly_Get");
        label.Size = new Vector2(420, 64);
        label.AddComponent<Label>(l =>
        {
            l.FontSize = 44;
            l.Color = Color.Hex("#FFE27A");
            l.ShadowColor = Ui.Shadow;
            l.Wrap = false;
        });
        return label;
    }

    // News never blocks a tap on what lies beneath it.
    private static void PopupLook(Image i)
    {
        i.Color = Color.Hex("#0E1322E8");
        i.CornerRadius = 24;
        i.OutlineColor = Ui.Gold;
        i.OutlineWidth = 3;
        i.RaycastTarget = false;
    }
}
