using IdleKeep.Platform;

namespace IdleKeep;

public sealed partial class C_Main
{
    /// <summary>The list of keys, over whatever is open.</summary>
    public GameObject image_Help = null!;

    public void click_Show_Help() => image_Help.SetActive(true);

    public void click_closeShow_Help() => image_Help.SetActive(false);
}
