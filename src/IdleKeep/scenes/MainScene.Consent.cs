using IdleKeep.Platform;

namespace IdleKeep.Scenes;

public static partial class MainScene
{
    // Built after the game's panels, so it lies over them while it waits for consent.
    private static void BuildConsentPanel(GameObject canvas, C_Main main)
    {
        var consent = ConsentPanel.Build(canvas);
        main.image_YinSiZhengCe = consent.Panel;
        main.toggle_YSZC = consent.Toggle;
        main.btn_YinSiZhengCe_JinRu = consent.Enter;
        consent.Toggle.AddValueChangedListener(_ => main.Toggle_YinSiZhengCe_OnClick());
        consent.Enter.AddClickListener(main.click_closeShow_YinSiZhengCe);
        consent.Refuse.AddClickListener(main.click_YSZC_NoAgree);
        consent.Enter.GameObject.SetActive(false);
        consent.Panel.SetActive(false);
    }
}
