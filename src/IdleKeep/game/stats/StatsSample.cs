namespace IdleKeep;

/// <summary>One reading of the stats panel's curves, taken when the game clock stood at <see cref="PlayedSeconds"/>.</summary>
public readonly record struct StatsSample(int PlayedSeconds, int Gold, int GoldMax, int Atk, int Hp);
