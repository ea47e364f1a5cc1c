namespace IdleKeep;

/// <summary>Keys a step of the game writes with the save and reads elsewhere, such as the time stamp
/// that the offline step reads.</summary>
internal sealed class SaveStep(Action<C_Main> write) : SaveEntry
{
    public override void Write(C_Main m) => write(m);

    protected override void Read(C_Main m) { }
}
