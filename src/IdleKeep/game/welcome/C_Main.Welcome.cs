using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>The greeting and short guide a new game opens with; a returning player is greeted by the
    /// welcome-back panel instead, or by nothing when the time away earned nothing.</summary>
    public GameObject image_Welcome = null!;

    private void ShowFirstWelcome() => image_Welcome.SetActive(true);

    public void click_Welcome() => image_Welcome.SetActive(false);
}
