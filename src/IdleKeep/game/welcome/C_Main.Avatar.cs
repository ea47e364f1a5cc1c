using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const string AvatarNeedsPartnersNews = "请先获得更多的伙伴~";
    public const int ChangeManImage_CD = 5;

    public static string AvatarTooOftenNews(int seconds) => "更换形象过于频繁，请隔" + seconds + "秒后再试~";

    /// <summary>The news a change of the avatar would be refused with now, or none.</summary>
    public string? ChangeManImage_Refusal()
    {
        var roster = tMan.U_HuoBan_ID;
        // A damaged save can hold one partner twice; without another partner the draw would never end.
        if (roster.Count < 2 || roster.TrueForAll(id => id == Now_image_Man_ID)) return AvatarNeedsPartnersNews;
        return tToChangeManImage_CD > 0 ? AvatarTooOftenNews(tToChangeManImage_CD) : null;
    }

    /// <summary>Shows another partner of the roster, picked at random, as the avatar.</summary>
    public void click_ChangeManImage()
    {
        var roster = tMan.U_HuoBan_ID;
        if (ChangeManImage_Refusal() is { } refusal)
        {
            show_News(refusal);
            return;
        }
        int picked;
        do picked = roster[Engine.Current.Random.Range(0, roster.Count)];
        while (picked == Now_image_Man_ID);
        image_Man.Sprite = sprite_HuoBan[picked];
        Now_image_Man_ID = picked;
        SavedAvatar.Write(this);
        tToChangeManImage_CD = ChangeManImage_CD;
        TimeGo_Min_tToChangeManImage_CD();
    }

    public void TimeGo_Min_tToChangeManImage_CD() => Timer.Wait(1, () =>
    {
        tToChangeManImage_CD--;
        if (tToChangeManImage_CD > 0) TimeGo_Min_tToChangeManImage_CD();
    });
}
