using System.Globalization;

namespace IdleKeep;

/// <summary>What a save holds, as the player would recognise it before loading it: the stage, the gold, the
/// partners and when it was saved (local time). Read from the pairs without loading them: a value out of
/// bounds shows as it is stored, and the load bounds it as it would any save.</summary>
internal sealed record SavePreview(int Stage, int Gold, int Partners, DateTime? SavedLocal)
{
    public static SavePreview Of(DataState state, TimeSpan localOffset)
    {
        int Int(string key) =>
            state.Find(key) is { } pair && int.TryParse(SaveSystem.Crypt(pair.Value), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                ? value
                : 0;
        DateTime? saved = state.Find(SaveLoad_GetTime.StampKey) is { } stamp && SaveStamp.TryRead(SaveSystem.Crypt(stamp.Value), out var utc)
            ? utc + localOffset
            : null;
        // The main screen counts stages from 1.
        return new SavePreview((int)Math.Min(int.MaxValue, Math.Max(0L, Int("tEnemy_Lv")) + 1), Math.Max(0, Int("Gold")), Math.Max(0, Int("U_HuoBan_Count")), saved);
    }

    /// <summary>The lines the confirmation panel shows.</summary>
    public string Text() =>
        $"关卡：第 {C_Main.tKX_Num(Stage)} 关\n金币：{C_Main.tKX_Num(Gold)}\n伙伴：{Partners} 个\n保存于："
        + (SavedLocal is { } when ? when.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : "未知");
}
