using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

/// <summary>How a row of the achievement panel shows its state. Rows alternate two neutral tones; green edges
/// only a reward waiting to be claimed; a claimed row is dimmed and carries a check mark.</summary>
public static class AchievementRowLook
{
    public static readonly Color[] Tones = { Color.Hex("#1A2236"), Color.Hex("#273250") };
    public static readonly Color ClaimableEdge = Color.Hex("#3DD68C"), ClaimableBody = Color.Hex("#173A2C");
    public const string CheckMark = "✓";

    /// <param name="position">The row's place in the list, which picks its tone.</param>
    public static void Show(SelfUI_Achievement view, int state, int position)
    {
        var claimable = state == C_Achievement.ZhuangTai_WanCheng;
        var claimed = state == C_Achievement.ZhuangTai_YiLingQu;
        view.image_Frame.Color = claimable ? ClaimableEdge : Palette.PanelEdge;
        view.image_Body.Color = claimable ? ClaimableBody : Tones[position % 2];
        view.text_info.Color = claimed ? Palette.TextDim : Palette.TextColor;
        view.text_ifDone.Color = claimed ? Palette.TextDim : Palette.Gold;
        view.image_Icon.Color = claimed ? new Color(255, 255, 255, 110) : Color.White;
        view.text_Check.GameObject.SetActive(claimed);
        view.btn_getReward.GameObject.SetActive(claimable);
    }
}
