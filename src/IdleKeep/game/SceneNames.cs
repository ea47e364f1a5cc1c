namespace IdleKeep;

/// <summary>The names the scenes are registered and loaded by.</summary>
public static class SceneNames
{
    public const string Start = "StartScene";
    public const string Main = "MainScene";
}
