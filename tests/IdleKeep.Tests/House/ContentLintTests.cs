using IdleKeep.Scenes;

namespace IdleKeep.Tests.House;

/// <summary>What each row of the content tables needs elsewhere, so a partner or an achievement added to its
/// table alone fails here by name instead of showing blank texts or a placeholder picture in play.</summary>
public sealed class ContentLintTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<int> Partners()
    {
        var ids = new TheoryData<int>();
        foreach (var id in Enumerable.Range(0, PartnerCatalog.Count)) ids.Add(id);
        return ids;
    }

    [Theory]
    [MemberData(nameof(Partners))]
    public void Every_partner_has_a_portrait_a_skill_row_effect_texts_and_a_record_text(int id)
    {
        var portrait = RepositoryFiles.PathOf("assets", Ui.Portrait(id).AssetPath);
        Assert.True(File.Exists(portrait), $"partner {id} has no portrait at {portrait}");
        Assert.True(id < C_Spell.SkillTable.Length && C_Spell.SkillTable[id].Length > 0, $"partner {id} has no skill row");
        foreach (var level in Enumerable.Range(1, 8))
            Assert.False(string.IsNullOrWhiteSpace(_game.Main.tMan.Get_XiaoGuo(id, level)), $"partner {id} has no effect text at level {level}");
        // A skill that counts into a total says so in the partner panel; one that counts nothing has no record.
        var record = C_Man.SkillValueText(id, 1, 2, 3);
        Assert.Equal(C_Spell.CountsIntoATotal(id), record.Length > 0);
    }

    [Fact]
    public void Every_achievement_has_its_texts_a_need_and_a_reward_that_exists()
    {
        Assert.All(AchievementTable.Rows, row =>
        {
            Assert.False(string.IsNullOrWhiteSpace(row.Info));
            Assert.StartsWith("奖励：", row.Reward);
            Assert.True(row.Need > 0 && row.Amount > 0, row.Info);
            if (row.Grant == AchiGrant.Partner)
                Assert.True(row.PartnerId >= 0 && row.PartnerId < PartnerCatalog.Count, $"{row.Info} grants unknown partner {row.PartnerId}");
        });
        Assert.Equal(AchievementTable.Rows.Count, AchievementTable.Rows.Select(row => row.Info).Distinct().Count());
    }
}
