using IdleKeep.Platform.UI;

namespace IdleKeep.Tests.Combat;

/// <summary>The fight panel's controls, tapped the way a player taps them.</summary>
internal static class FightPanelTaps
{
    public static void OpenFight(this MainSceneHost game) => game.TapMenu("Fight");

    public static void StartFight(this MainSceneHost game) => game.Host.Tap(game.Main.btn_Fight[0]);

    public static void LeaveFight(this MainSceneHost game) =>
        game.Host.Tap(game.Main.image_Fight_BG.Find("btn_Close")!.GetComponent<Button>()!);
}
