using System.Numerics;
using IdleKeep.Platform;

namespace IdleKeep.Scenes;

/// <summary>The first scene: opens the save store and asks for privacy consent before the game itself loads.</summary>
public static class StartScene
{
    public const string SaveFileName = "Profile.bin";

    /// <summary>Consent comes before the first write of the file, and every game save writes its marker too;
    /// either one makes a file a save of this game.</summary>
    public static readonly string[] SavedGameKeys = [YSZC.AgreeKey, C_Main.SavedGameKey];

    public static void Build(Scene scene)
    {
        // Opens the store as it wakes, before the consent check, and stays across loads to write it when the game quits.
        new GameObject(nameof(SaveSystemSetup)).AddComponent<SaveSystemSetup>(s =>
        {
            s.fileName = SaveFileName;
            s.savedGameKeys = SavedGameKeys;
            s.dontDestroyOnLoad = true;
        });
        var canvas = new GameObject("Canvas") { Size = new Vector2(1080, 1920) };
        var background = Ui.Panel("image_BG", canvas, 0, 0, 1080, 1920, Ui.Background, radius: 0);

        var consent = ConsentPanel.Build(canvas);
        // On a landscape canvas the policy stays in the middle of the screen, and scrolls there.
        FillsCanvas.Attach(canvas, background.GameObject, consent.Panel);
        consent.Panel.AddComponent<ScrollsWhenTaller>();
        var gate = new GameObject(nameof(YSZC)).AddComponent<YSZC>(y => y.image_YinSiZhengCe = consent.Panel);
        consent.Toggle.AddValueChangedListener(on => consent.Enter.GameObject.SetActive(on));
        consent.Enter.GameObject.SetActive(false);
        consent.Enter.AddClickListener(gate.click_YinSiZhengCe_Yes);
        consent.Refuse.AddClickListener(gate.click_YSZC_NoAgree);
        new GameObject(nameof(FullScreenKey)).AddComponent<FullScreenKey>();
    }
}
