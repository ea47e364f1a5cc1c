using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>The main scene, laid out in code on the 1080 x 1920 portrait canvas (y upward, origin at the centre).</summary>
public static partial class MainScene
{
    public const string SaveFileName = "Profile.bin";

    public static void Build(Scene scene)
    {
        // Opens the store as it wakes, before the controller starts, and writes it when the game quits.
        new GameObject(nameof(SaveSystemSetup)).AddComponent<SaveSystemSetup>(s => s.fileName = SaveFileName);
        var canvas = new GameObject("Canvas") { Size = new Vector2(1080, 1920) };
        var background = Ui.Panel("image_BG", canvas, 0, 0, 1080, 1920, Ui.Background, radius: 0);
        var fight = Ui.Panel("image_Fight_BG", canvas, 0, 0, 1080, 1920, Ui.Background, radius: 0);
        fight.GameObject.SetActive(false);

        var main = new GameObject("C_Main").AddComponent<C_Main>();
        main.tCanvas = canvas;
        main.image_BG = background.GameObject;
        main.image_Fight_BG = fight.GameObject;
        for (var id = 0; id < PartnerCount; id++) main.sprite_HuoBan[id] = Ui.Portrait(id);

        BuildResourcePanel(background.GameObject, main);
        BuildPlayField(background.GameObject, main);
        BuildMenuBar(background.GameObject, main);
        BuildHuoBanPanel(canvas, main);
        BuildBuildingPanel(canvas, main);
        BuildShopPanel(canvas, main);
        BuildAchievementPanel(canvas, main);
        BuildTavernPanel(canvas, main);
        BuildXunBaoPanel(canvas, main);
        BuildNewsTemplates(main);
    }

    /// <summary>Partners with a portrait, by ID 0 to 32.</summary>
    public const int PartnerCount = 33;
}
