using IdleKeep.Platform;

namespace IdleKeep.Scenes;

/// <summary>Every scene of the game, registered by name.</summary>
public static class GameScenes
{
    public const string Start = "StartScene";
    public const string Main = "MainScene";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Start, StartScene.Build);
        scenes.Register(Main, MainScene.Build);
    }
}
