namespace IdleKeep.Lab;

/// <summary>A scripted player: between its decisions the game runs on by itself.</summary>
internal interface IPlayerPolicy
{
    /// <summary>Game frames between two decisions.</summary>
    int FramesBetweenDecisions { get; }

    /// <summary>Looks at the game and taps what this player would tap now.</summary>
    void Decide(LabGame game);

    /// <summary>Lines for the report on how this player fared (fights won and lost, say); none for a player that only collects.</summary>
    IEnumerable<string> Notes();
}
