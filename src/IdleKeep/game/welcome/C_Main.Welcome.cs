using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>The greeting and short guide shown over the main screen at every start.</summary>
    public GameObject image_Welcome = null!;

    public void click_Welcome() => image_Welcome.SetActive(false);
}
