/*
 * Runs the SaveSystemSetup component in a headless scene and checks that it ties the save store to
 * the life of the game. Loading the scene wakes the component, which opens the store under its
 * fileName, and quitting the engine writes the store to disk. Its dontDestroyOnLoad setting
 * decides whether its object outlives a scene change.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Tests.Core.Save;

public sealed class SaveSystemSetupTests : IDisposable
{
    private readonly SaveDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void It_opens_the_store_on_waking_and_writes_it_on_quit()
    {
        using (var run = new HeadlessHost(_dir.Root))
        {
            // The callback has to set the fields before the component wakes, since the file name
            // is used at that moment.
            run.Engine.Scenes.Register("Start", _ =>
                new GameObject("save").AddComponent<SaveSystemSetup>(s => { s.fileName = "Slot.bin"; s.dontDestroyOnLoad = true; }));
            run.Engine.Scenes.Register("MainScene", _ => { });
            run.LoadScene("Start");

            Assert.True(SaveSystem.loaded);
            Assert.Equal("Slot.bin", SaveSystem.file);
            SaveSystem.SetBool("agreeYSZC", true);
            run.LoadScene("MainScene");
            // The object was made in "Start" and is still found after "MainScene" has loaded, so
            // it has survived the change of scene.
            Assert.True(Assert.Single(run.All<SaveSystemSetup>()).GameObject.KeepsAcrossLoads);

            // The test does not call SaveToDisk, so the file checked below comes from quitting. A
            // true bool is stored as the text 1.
            run.Engine.Quit();
        }
        Assert.Equal(new[] { "agreeYSZC = 1" }, SaveFileDump.Lines(Path.Join(_dir.Root, "Slot.bin")));
    }

    [Fact]
    public void Its_default_file_is_Profile_bin()
    {
        using var run = new HeadlessHost(_dir.Root);
        run.Engine.Scenes.Register("Start", _ => new GameObject("save").AddComponent<SaveSystemSetup>());
        run.LoadScene("Start");

        Assert.Equal(_dir.SaveFile, SaveSystem.GetPath());
        // With nothing configured, the object is not marked to outlive its scene.
        Assert.False(Assert.Single(run.All<SaveSystemSetup>()).GameObject.KeepsAcrossLoads);
    }
}
