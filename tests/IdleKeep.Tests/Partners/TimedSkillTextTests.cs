/*
 * Asks the game's main object for the effect text of eight partners at level 1 and compares each
 * whole string, so a changed period, amount or wording fails its case.
 */
namespace IdleKeep.Tests.Partners;

/// <summary>The effect texts of the timed partners name the periods their skills fire at.</summary>
public sealed class TimedSkillTextTests : IDisposable
{
    private readonly MainSceneHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Partner 28 shows its 2.5 second period at level 1 already, although the text marks that
    /// skill as unlocked at level 10.
    /// </summary>
    [Theory]
    [InlineData(13, "每50秒，+1攻击。")]
    [InlineData(14, "每60秒，+6生命上限，+1攻击上限。")]
    [InlineData(15, "每9秒，获得3金币。")]
    [InlineData(20, "每3秒治疗3点生命。")]
    [InlineData(22, "每20秒，+3金币上限。")]
    [InlineData(28, "该伙伴升级时，提升30攻击上限。\n[10级解锁]战斗时，每2.5秒使小勇者发动一次六连击。")]
    [InlineData(30, "每6秒恢复0.2%+5点生命。")]
    [InlineData(32, "每25秒，随机发动一个别的伙伴的时间技能（每x秒的技能）。10%概率额外再发动一次。（概率上限150%，超出100%的概率将额外再次概率发动）")]
    public void Text_at_level_1(int id, string expected) => Assert.Equal(expected, _game.Main.tMan.Get_XiaoGuo(id, 1));
}
