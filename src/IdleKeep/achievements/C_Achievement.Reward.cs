/*
 * Pays out a completed achievement: the state moves from waiting to claimed, the table row decides
 * which resource or partner is added through C_Main, and the panel row is updated. Saving comes
 * last, so the save holds the claimed mark together with the reward.
 */
namespace IdleKeep;

public sealed partial class C_Achievement
{
    /// <summary>Claims achievement <paramref name="where"/> once its reward is waiting; anything else is ignored.</summary>
    public void get_Achievement_Reward(int where)
    {
        // An achievement whose counter has reached its threshold is still refused until the
        // panel's opening has marked it completed.
        if (!IsInTable(where) || Achi_ZhuangTai[where] != ZhuangTai_WanCheng) return;
        // Marked before the grant, so nothing the grant sets off can claim it a second time.
        Achi_ZhuangTai[where] = ZhuangTai_YiLingQu;
        Sounds.Play(SoundCue.AchievementClaimed);
        Grant(AchievementTable.Rows[where]);
        tMain.set_btn_Achievement_getReward__hide(where);
        tMain.SaveGame();
    }

    private void Grant(AchievementRow row)
    {
        var how = row.Amount;
        switch (row.Grant)
        {
            case AchiGrant.Gold:
                tMain.change_Gold(how);
                tMain.show_News("获得" + C_Main.tKX_Num(how) + "金币！");
                break;
            case AchiGrant.Atk:
                tMain.change_Atk(how);
                tMain.show_News("获得" + C_Main.tKX_Num(how) + "攻击！");
                break;
            case AchiGrant.HpMax:
                tMain.change_Hp_Max(how);
                tMain.show_News("获得" + C_Main.tKX_Num(how) + "生命上限！");
                break;
            case AchiGrant.XunBaoTries:
                tMain.change_XunBaoCount(how);
                tMain.show_News("获得" + C_Main.tKX_Num(how) + "次寻宝次数！");
                break;
            // Partner rows land here, as would any grant kind added without its own case.
            default:
                GrantPartner(row.PartnerId, how);
                break;
        }
    }

    private void GrantPartner(int id, int times)
    {
        // Copies are added one call at a time, but a single message announces them all.
        for (var i = 0; i < times; i++) tMain.tMan.add_HuoBan(id);
        var man = tMain.tMan;
        // The number is shown only for several copies: 3 gives "3", 1 gives an empty text.
        var count = times > 1 ? times.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        tMain.show_News_getHuoBan("获得了" + count + " " + C_Main.get_PinZhi_String(man.All_tHuoBan_PinZhi[id]) + man.All_tHuoBan_Name[id] + " !", id);
    }
}
