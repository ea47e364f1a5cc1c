namespace IdleKeep;

/// <summary>Written as true by every save; the load only asks whether it is there.</summary>
internal sealed class SavedGameMarker(string key) : SaveEntry
{
    public override void Write(C_Main m) => SaveSystem.SetBool(key, true);

    protected override void Read(C_Main m) { }
}
