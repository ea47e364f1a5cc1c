/*
 * Holds a fixed table of partners, built once when the class is first used and only read through
 * its interface, so lookups need no setup call.
 */
namespace IdleKeep;

/// <summary>One partner as the catalog describes it: name, quality code (0 优秀, 1 史诗, 2 传说),
/// tavern price and base recruiting weight.</summary>
public sealed record PartnerInfo(string Name, int PinZhi, int Price, int QuanZhong);

/// <summary>The partners, indexed by partner ID.</summary>
public static class PartnerCatalog
{
    /// <summary>
    /// The ID is not stored in the row; it is the row's position, from 0. Rows[17] is 剑圣, for
    /// example, and inserting, removing or reordering a row shifts the ID of those after it, while
    /// appending keeps them.
    /// </summary>
    public static readonly IReadOnlyList<PartnerInfo> Rows = new PartnerInfo[]
    {
        new("小勇者", 2, 2000, 200),
        new("小学者", 0, 300, 1000),
        new("地之学徒", 0, 300, 1000),
        new("皇家铁匠", 0, 360, 1000),
        new("树人守卫", 0, 500, 1000),
        new("初级士兵", 0, 280, 1000),
        new("白银剑客", 0, 450, 1000),
        new("叶精灵", 0, 300, 1000),
        new("古树园丁", 0, 500, 1000),
        new("侠盗", 0, 370, 1000),
        new("鲜血法师", 1, 1500, 200),
        new("夜剑客", 1, 1530, 200),
        new("赏金猎人", 0, 270, 1000),
        new("森林教练", 0, 550, 900),
        new("皇家剑士", 0, 600, 800),
        new("小福生", 0, 380, 1000),
        new("炼金法师", 1, 1600, 200),
        new("剑圣", 2, 10000, 10),
        new("圣丁大帝", 2, 10000, 10),
        new("魔像", 0, 290, 1000),
        new("彩泉仙女", 0, 390, 1000),
        new("禁忌魔女", 1, 1500, 200),
        new("隐匿拾荒者", 1, 1550, 200),
        new("光辉天使", 1, 1300, 200),
        new("战天使", 2, 10000, 10),
        new("守护天使", 1, 1300, 200),
        new("小刺客", 0, 200, 1000),
        new("森林女王", 2, 10000, 10),
        new("六手罗刹", 1, 1350, 200),
        new("白龙学者", 1, 1200, 200),
        new("冒险勇者", 1, 1500, 200),
        new("跃天使", 1, 1300, 200),
        new("时间法师", 2, 11000, 10),
    };

    /// <summary>
    /// Taken from the table, so it follows added rows: 33 rows give valid IDs 0 to 32, and indexing
    /// Rows with Count itself throws.
    /// </summary>
    public static int Count => Rows.Count;
}
