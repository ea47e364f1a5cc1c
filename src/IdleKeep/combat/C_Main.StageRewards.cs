/*
 * Hands out partners for stages reached, from two parallel lists: the stage needed and the
 * partner's id. tGuoGuanJiangLi_JinDu indexes the next reward in both; Fight_Win runs the check
 * after raising tEnemy_Lv, and the panel is drawn from the same index.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public GameObject tGuoGuanJiangLi_BG = null!;
    public Image tGuoGuanJiangLi_HuoBan = null!;
    public Label tGuoGuanJiangLi_info = null!;

    public void firstSet_tGuoGuanJiangLi()
    {
        tGuoGuanJiangLi_NeedGuanQia.Add(5);
        tGuoGuanJiangLi_JiangLiHuoBan.Add(23);
    }

    internal bool AllStageRewardsTaken => tGuoGuanJiangLi_JinDu >= tGuoGuanJiangLi_NeedGuanQia.Count;

    public void show_GuoGuanJiangLi()
    {
        if (AllStageRewardsTaken)
        {
            tGuoGuanJiangLi_BG.SetActive(false);
            return;
        }
        var k = tGuoGuanJiangLi_JinDu;
        var id = tGuoGuanJiangLi_JiangLiHuoBan[k];
        tGuoGuanJiangLi_BG.SetActive(true);
        tGuoGuanJiangLi_HuoBan.Sprite = sprite_HuoBan[id];
        tGuoGuanJiangLi_info.Text = "冒险过" + tGuoGuanJiangLi_NeedGuanQia[k] + "关\n获" + tMan.All_tHuoBan_Name[id];
    }

    /// <summary>Grants the next stage-clear reward once enough stages are cleared; one per won fight.</summary>
    public void GuoGuanJiangLi_check_toReward()
    {
        // The first test keeps the index inside the list. With a need of 5, stage 4 returns and
        // stage 5 grants partner 23.
        if (AllStageRewardsTaken || tEnemy_Lv < tGuoGuanJiangLi_NeedGuanQia[tGuoGuanJiangLi_JinDu]) return;
        var id = tGuoGuanJiangLi_JiangLiHuoBan[tGuoGuanJiangLi_JinDu];
        tMan.add_HuoBan(id);
        show_News_getHuoBan("获得了伙伴：" + get_PinZhi_String(tMan.All_tHuoBan_PinZhi[id]) + tMan.All_tHuoBan_Name[id] + "!", id);
        // Moves on before the redraw: with one entry, 0 becomes 1 and the panel hides.
        tGuoGuanJiangLi_JinDu++;
        show_GuoGuanJiangLi();
        SaveGame();
    }
}
