namespace IdleKeep.Reliability;

/// <summary>How a trial ended. A known limit is a behaviour the game documents, counted but not failed.</summary>
internal enum Outcome { Pass, Fail, Skip, KnownLimit }
