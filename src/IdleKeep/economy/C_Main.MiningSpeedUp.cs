using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const string UpWKSpeedNews = "挖矿速度提升了50%！";

    /// <summary>Visible exactly while the mining speed-up runs.</summary>
    public Label text_UpWKSpeeding = null!;

    /// <summary>Begins or resumes the speed-up for the seconds in <see cref="tUpSpeedWK_Time_have"/>.</summary>
    public void UpWKSpeed()
    {
        WK_Speed = 1;
        text_UpWKSpeeding.GameObject.SetActive(true);
        timeByTime_min__tUpSpeedWK_Time_have();
        show_News(UpWKSpeedNews);
    }

    /// <summary>One step of the countdown, ten seconds at a time; the first step counts at once.</summary>
    public void timeByTime_min__tUpSpeedWK_Time_have()
    {
        if (tUpSpeedWK_Time_have < 1) return;
        tUpSpeedWK_Time_have -= 10;
        if (tUpSpeedWK_Time_have <= 0)
        {
            WK_Speed = 0;
            text_UpWKSpeeding.GameObject.SetActive(false);
            return;
        }
        Timer.Wait(10, timeByTime_min__tUpSpeedWK_Time_have);
    }
}
