/*
 * Turns the game's current state into a dated list of firsts by polling it. Each Check compares
 * the state with what is already recorded and appends only what is new, so a moment carries the
 * time of the check that noticed it, not the instant it happened. The flags and the stage index
 * only move forward, which keeps a milestone from being listed twice.
 */
namespace IdleKeep.Lab;

/// <summary>The moments worth naming in the report, with the game time each came at: the first partner of
/// each quality, stages 10, 50 and 100, and each achievement when its counter reached the threshold and
/// when its reward was claimed.</summary>
internal sealed class Milestones
{
    private static readonly int[] Stages = { 10, 50, 100 };

    private readonly List<Milestone> _reached = new();
    private readonly bool[] _quality = new bool[Quality.ShownNames.Count];
    private readonly bool[] _reachable = new bool[AchievementTable.Rows.Count];
    private readonly bool[] _claimed = new bool[AchievementTable.Rows.Count];
    /// <summary>
    /// Index into Stages of the next one to report; it relies on Stages being in ascending order.
    /// </summary>
    private int _nextStage;

    public IReadOnlyList<Milestone> Reached => _reached;

    public void Check(C_Main main, double gameSeconds)
    {
        CheckPartners(main, gameSeconds);
        // Stage numbers shown are one above tEnemy_Lv, so level 9 reports stage 10. A loop,
        // because a jump past several thresholds between two checks must report each of them.
        while (_nextStage < Stages.Length && main.tEnemy_Lv + 1 >= Stages[_nextStage])
            _reached.Add(new Milestone(gameSeconds, MilestoneKind.Stage, $"stage {Stages[_nextStage++]} reached"));
        CheckAchievements(main.tC_Achievement, gameSeconds);
    }

    private void CheckPartners(C_Main main, double gameSeconds)
    {
        foreach (var id in main.tMan.U_HuoBan_ID)
        {
            var quality = main.tMan.All_tHuoBan_PinZhi[id];
            if (_quality[quality]) continue;
            _quality[quality] = true;
            _reached.Add(new Milestone(gameSeconds, MilestoneKind.Partner,
                $"first {Quality.ShownNames[quality]} ({Quality.EnglishNames[quality]}) partner: {main.tMan.All_tHuoBan_Name[id]}"));
        }
    }

    private void CheckAchievements(C_Achievement achievements, double gameSeconds)
    {
        for (var where = 0; where < _claimed.Length; where++)
        {
            if (_claimed[where]) continue;
            // Tested before the claim, so an achievement reached and claimed between two checks
            // gets both entries, in that order and with the same time.
            if (!_reachable[where] && achievements.tAchi_JinDu_Now(where) >= achievements.Achi_Need[where])
            {
                _reachable[where] = true;
                _reached.Add(new Milestone(gameSeconds, MilestoneKind.AchievementReachable, "achievement reachable: " + Named(achievements, where), where));
            }
            if (achievements.Achi_ZhuangTai[where] == C_Achievement.ZhuangTai_YiLingQu)
            {
                _claimed[where] = true;
                _reached.Add(new Milestone(gameSeconds, MilestoneKind.AchievementClaimed, "achievement claimed: " + Named(achievements, where), where));
            }
        }
    }

    private static string Named(C_Achievement achievements, int where) => $"{achievements.Achi_Info[where]} ({achievements.Achi_Reward[where]})";
}
