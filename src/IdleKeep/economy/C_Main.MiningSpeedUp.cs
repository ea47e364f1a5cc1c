using IdleKeep.Platform.UI;

namespace IdleKeep;

public sealed partial class C_Main
{
    public const string SpeedUpNews = "挖矿速度提升了50%！";

    /// <summary>Shown exactly while the mining speed-up runs.</summary>
    public Label text_UpWKSpeeding = null!;

    // Each start of the countdown gets a number, so one begun again (the time away paid while running)
    // replaces the one before instead of counting down beside it.
    private int speedUpCountdown;

    /// <summary>Begins or resumes the speed-up for the seconds in <see cref="tUpSpeedWK_Time_have"/>.</summary>
    public void UpWKSpeed()
    {
        StartWKSpeed();
        show_News(SpeedUpNews);
    }

    /// <summary>The speed-up runs for the seconds it has, without its news.</summary>
    public void StartWKSpeed()
    {
        WK_Speed = 1;
        text_UpWKSpeeding.GameObject.SetActive(true);
        speedUpCountdown++;
        timeByTime_min__tUpSpeedWK_Time_have();
        btn_AD_1_UpWKSpeed.SetActive(false);
    }

    /// <summary>Ends the speed-up at once: no seconds left.</summary>
    public void StopWKSpeed()
    {
        speedUpCountdown++;
        tUpSpeedWK_Time_have = 0;
        WK_Speed = 0;
        text_UpWKSpeeding.GameObject.SetActive(false);
    }

    /// <summary>One countdown step of 10 s; the first runs as the speed-up begins.</summary>
    public void timeByTime_min__tUpSpeedWK_Time_have() => CountDownSpeedUp(speedUpCountdown);

    private void CountDownSpeedUp(int countdown)
    {
        if (countdown != speedUpCountdown || tUpSpeedWK_Time_have < 1) return;
        tUpSpeedWK_Time_have -= 10;
        if (tUpSpeedWK_Time_have <= 0)
        {
            StopWKSpeed();
            return;
        }
        Timer.Wait(10, () => CountDownSpeedUp(countdown));
    }
}
