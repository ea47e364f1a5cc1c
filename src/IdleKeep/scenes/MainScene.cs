using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>The main scene (the start scene has opened the store), laid out in code on the 1080 x 1920 portrait canvas (y upward, origin at the centre); <see cref="WideLayout"/> lays it out again on a landscape one.</summary>
public static partial class MainScene
{
    public static void Build(Scene scene)
    {
        var canvas = new GameObject("Canvas") { Size = new Vector2(1080, 1920) };
        var background = Ui.Panel("image_BG", canvas, 0, 0, 1080, 1920, Ui.Background, radius: 0);

        var main = new GameObject("C_Main").AddComponent<C_Main>();
        main.image_BG = background.GameObject;
        for (var id = 0; id < PartnerCatalog.Count; id++) main.sprite_HuoBan[id] = Ui.Portrait(id);
        for (var id = 0; id < EnemyPictureCount; id++) main.sprite_Enemy[id] = new Sprite($"pictures/enemies/{id:00}.png");

        BuildResourcePanel(background.GameObject, main);
        BuildPlayField(background.GameObject, main);
        BuildStageRewardBadge(background.GameObject, main);
        GoalStrip.Build(background.GameObject, main);
        BuildMenuBar(background.GameObject, main);
        BuildStatsButton(background.GameObject, main);
        BuildSettingsButton(background.GameObject, main);
        BuildFightPanel(canvas, main);
        BuildFightLostPanel(canvas, main);
        BuildHuoBanPanel(canvas, main);
        BuildBuildingPanel(canvas, main);
        BuildShopPanel(canvas, main);
        BuildAchievementPanel(canvas, main);
        BuildTavernPanel(canvas, main);
        BuildXunBaoPanel(canvas, main);
        BuildStatsPanel(canvas, main);
        BuildSettingsPanel(canvas, main);
        BuildExportedPanel(canvas, main);
        BuildAds(canvas, main);
        BuildWelcomeBackPanel(canvas, main);
        BuildWelcomePanel(canvas, main);
        BuildConsentPanel(canvas, main);
        BuildQuitAsk(canvas, main);
        BuildHelpPanel(canvas, main);
        BuildDroppedSavePanel(canvas, main);
        // News pop up over every panel, inside a layer of their own: the stand-in ad moves above that layer
        // when it plays, so no news shown later can cover it.
        main.tCanvas = new GameObject("NewsLayer", canvas) { Size = canvas.Size };
        BuildNewsTemplates(main);
        BuildHotkeys(canvas, main);
        BuildTooltips(canvas, main);
        BuildAdCooldowns(main);
        WideLayout.Attach(canvas, main);
    }

    /// <summary>Enemy pictures; the stages cycle through them.</summary>
    public const int EnemyPictureCount = 16;
}
