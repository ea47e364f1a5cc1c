using System.IO;
using IdleKeep.Platform.Headless;
using IdleKeep.Platform.UI;
using IdleKeep.Scenes;

namespace IdleKeep.Bench;

/// <summary>A game on the headless host with its store in memory, on the main screen with the welcome closed:
/// a new one, or a late one whose save holds every partner.</summary>
internal static class BenchGame
{
    public static HeadlessHost New(bool autoPickUp, string? dataDirectory = null)
    {
        var host = new HeadlessHost(dataDirectory, saveInMemory: true);
        GameScenes.Register(host.Engine.Scenes);
        // A player who accepted the policy before: the start scene passes straight to the main scene.
        host.LoadScene(SceneNames.Start);
        SaveSystem.SetBool(YSZC.AgreeKey, true);
        host.RunFrames(2);
        var main = C_Main.Instance;
        // Only a new game is welcomed; a returning player's start shows no panel for the same clock.
        if (main.image_Welcome.ActiveInHierarchy) host.Tap(main.image_Welcome.Find("btn_Welcome")!.GetComponent<Button>()!);
        main.isAutoClickCard = autoPickUp;
        return host;
    }

    /// <summary>Every partner recruited, saved to the file and loaded by a new start, as a returning player's.</summary>
    public static HeadlessHost Late(bool autoPickUp, string dataDirectory)
    {
        using (var first = New(autoPickUp: false, dataDirectory))
        {
            var main = C_Main.Instance;
            for (var id = 1; id < PartnerCatalog.Count; id++) main.tMan.add_HuoBan(id);
            main.SaveGame();
            SaveSystem.WriteNow();
        }
        return New(autoPickUp, dataDirectory);
    }

    public static string TemporaryFolder() => Directory.CreateTempSubdirectory("idlekeep-bench-").FullName;
}
