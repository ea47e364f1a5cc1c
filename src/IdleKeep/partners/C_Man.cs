namespace IdleKeep;

/// <summary>The partners: the fixed catalog (rebuilt at every start, never saved) and the player's roster.</summary>
public sealed partial class C_Man
{
    public C_Main tMain = null!;

    public List<string> All_tHuoBan_Name = new();
    public List<int> All_tHuoBan_PinZhi = new();
    public List<int> All_tHuoBan_Price = new();
    public List<int> All_tHuoBan_QuanZhong = new();

    /// <summary>The weights after the tavern building's bonus; the tavern refresh and the treasure hunt draw with these.</summary>
    public List<int> All_tHuoBan_QuanZhong_afterJiaCheng = new();

    public void firstSet()
    {
        firstSet_Name();
        firstSet_PinZhi();
        firstSet_Price();
        firstSet_QuanZhong();
    }

    private void firstSet_Name() => All_tHuoBan_Name.AddRange(PartnerCatalog.Rows.Select(r => r.Name));
    private void firstSet_PinZhi() => All_tHuoBan_PinZhi.AddRange(PartnerCatalog.Rows.Select(r => r.PinZhi));
    private void firstSet_Price() => All_tHuoBan_Price.AddRange(BalanceTable.Current.Partners.Select(r => r.Price));
    private void firstSet_QuanZhong() => All_tHuoBan_QuanZhong.AddRange(BalanceTable.Current.Partners.Select(r => r.QuanZhong));
}
