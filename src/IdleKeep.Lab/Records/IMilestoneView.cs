namespace IdleKeep.Lab;

/// <summary>What the milestones read off a game: the stage (as shown), the partners owned, and each
/// achievement's counter and whether it was claimed.</summary>
internal interface IMilestoneView
{
    int Stage { get; }
    IReadOnlyList<int> Roster { get; }
    int QualityOf(int partner);
    string NameOf(int partner);
    int Counter(int achievement);
    bool Claimed(int achievement);
}

/// <summary>The live game as the milestones read it.</summary>
internal sealed class GameMilestoneView(C_Main main) : IMilestoneView
{
    public int Stage => main.tEnemy_Lv + 1;
    public IReadOnlyList<int> Roster => main.tMan.U_HuoBan_ID;
    public int QualityOf(int partner) => main.tMan.All_tHuoBan_PinZhi[partner];
    public string NameOf(int partner) => main.tMan.All_tHuoBan_Name[partner];
    public int Counter(int achievement) => main.tC_Achievement.tAchi_JinDu_Now(achievement);
    public bool Claimed(int achievement) => main.tC_Achievement.Achi_ZhuangTai[achievement] == C_Achievement.ZhuangTai_YiLingQu;
}
