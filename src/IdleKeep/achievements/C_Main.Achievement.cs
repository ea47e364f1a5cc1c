using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const string AchievementDoneText = "<size=35>已完成！</size>";

    /// <summary>Top margin and row pitch of the achievement list.</summary>
    public const int AchievementListTop = 10, AchievementRowPitch = 137;

    public GameObject image_Achievement_BG = null!;
    public GameObject content_Achievement = null!;
    public GameObject pf_image_Achievement = null!;
    /// <summary>
    /// Empty while the panel is closed, since closing clears it.
    /// </summary>
    public List<GameObject> Image_All_Achievement_pf = new();

    /// <summary>Opens the panel. Achievements whose counter has reached the threshold become completed
    /// here and nowhere else. The rows are listed claimable first, then in progress, then claimed; the list
    /// of rows stays indexed by achievement.</summary>
    public void click_Show_Achievement()
    {
        image_Achievement_BG.SetActive(true);
        cleanAllAchievementBtn();
        var a = tC_Achievement;
        for (var where = 0; where < a.Achi_ZhuangTai.Count; where++)
        {
            KeepStateKnown(where);
            if (a.Achi_ZhuangTai[where] == C_Achievement.ZhuangTai_JinXing && a.tAchi_JinDu_Now(where) >= a.Achi_Need[where])
                a.Achi_ZhuangTai[where] = C_Achievement.ZhuangTai_WanCheng;
        }
        var rows = new GameObject[a.Achi_ZhuangTai.Count];
        var height = AchievementListTop;
        var position = 0;
        foreach (var where in AchievementOrder.Of(a.Achi_ZhuangTai))
        {
            rows[where] = AchievementJM_show_AddOne(where, position++);
            height += AchievementRowPitch;
        }
        Image_All_Achievement_pf = rows.ToList();
        content_Achievement.Size = new Vector2(1006, height);
    }

    // A hand-edited save can hold any number; an unknown state starts over as in progress.
    private void KeepStateKnown(int where)
    {
        var states = tC_Achievement.Achi_ZhuangTai;
        if (states[where] is >= C_Achievement.ZhuangTai_JinXing and <= C_Achievement.ZhuangTai_YiLingQu) return;
        Engine.Current.Log.Warning($"achievement {where} had the unknown state {states[where]}; it was set back to in progress");
        states[where] = C_Achievement.ZhuangTai_JinXing;
    }

    private GameObject AchievementJM_show_AddOne(int where, int position)
    {
        var a = tC_Achievement;
        var row = GameObject.Instantiate(pf_image_Achievement, content_Achievement);
        var view = row.GetComponent<SelfUI_Achievement>()!;
        view.text_info.Text = a.Achi_Info[where] + "\n<size=27>" + a.Achi_Reward[where] + "</size>";
        var state = a.Achi_ZhuangTai[where];
        if (state == C_Achievement.ZhuangTai_JinXing)
            view.text_ifDone.Text = "<size=27>" + tKX_Num(a.tAchi_JinDu_Now(where)) + "/" + tKX_Num(a.Achi_Need[where]) + "</size>";
        else
            view.text_ifDone.Text = AchievementDoneText;
        view.position = position;
        AchievementRowLook.Show(view, state, position);
        row.LocalScale = Vector2.One;
        view.btn_getReward.AddClickListener(() => click_Achievement_getReward(where));
        return row;
    }

    public void click_closeShow_Achievement()
    {
        image_Achievement_BG.SetActive(false);
        cleanAllAchievementBtn();
    }

    private void cleanAllAchievementBtn()
    {
        foreach (var row in Image_All_Achievement_pf) GameObject.Destroy(row);
        Image_All_Achievement_pf = new List<GameObject>();
    }

    public void click_Achievement_getReward(int where) => tC_Achievement.get_Achievement_Reward(where);

    /// <summary>Shows the row of achievement <paramref name="where"/> as claimed, when the panel has it.</summary>
    public void set_btn_Achievement_getReward__hide(int where)
    {
        if (where < 0 || where >= Image_All_Achievement_pf.Count) return;
        var view = Image_All_Achievement_pf[where].GetComponent<SelfUI_Achievement>()!;
        view.text_ifDone.Text = AchievementDoneText;
        // It keeps its place until the panel is opened again, so the rows below do not jump under the pointer.
        AchievementRowLook.Show(view, C_Achievement.ZhuangTai_YiLingQu, view.position);
    }
}
