namespace IdleKeep;

/// <summary>Where the game announces its events to the partners' skills.</summary>
public class C_Spell
{
    public C_Main tMain = null!;

    /// <summary>A resource or cap changed: kind code and the full amount, any sign.</summary>
    public virtual void afterChange_All(int whichType, int how) { }
}
