using IdleKeep.Platform;

namespace IdleKeep.Scenes;

/// <summary>Every scene of the game, registered by name.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.Start, StartScene.Build);
        scenes.Register(SceneNames.Main, MainScene.Build);
    }
}
