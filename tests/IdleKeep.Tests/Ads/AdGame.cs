using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Ads;

/// <summary>The main scene (reached with consent given) and, unless told otherwise, the test ad service,
/// run past the moment the ads are set up.</summary>
public sealed class AdGame : IDisposable
{
    public MainSceneHost Game { get; }
    public FakeRewardedAdService Ads => Game.Host.Ads;

    public AdGame(bool standIn = false, Action<FakeRewardedAdService>? before = null)
    {
        Game = new MainSceneHost(standInAds: standIn);
        before?.Invoke(Ads);
        Game.RunFor(C_Main.AdWrappersDelay + 1);
    }

    public C_Main Main => Game.Main;

    public void Tap(GameObject node) => Game.Host.Tap(node.GetComponent<Button>()!);

    public void TapYes(GameObject dialog) => Tap(dialog.Find("Window/btn_Yes")!);

    public void TapNo(GameObject dialog) => Tap(dialog.Find("Window/btn_No")!);

    /// <summary>Ten minutes of play, so the main-screen offers may show at the next cooldown tick.</summary>
    public void PlayTenMinutes()
    {
        Main.tGamePlayedTime = C_Main.AdButtonsAfterPlaySeconds;
        Game.RunFor(1.1);
    }

    public void Dispose() => Game.Dispose();
}
