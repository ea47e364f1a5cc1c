namespace IdleKeep.Platform;

/// <summary>Where a window sits on the desktop: its inside's top-left corner and size, in the desktop's pixels.</summary>
public sealed record WindowPlace(int X, int Y, int Width, int Height);
