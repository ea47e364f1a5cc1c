namespace IdleKeep.Platform.UI;

/// <summary>A picture, named by its path under the assets folder ("pictures/partners/00.png").</summary>
public sealed record Sprite(string AssetPath);
