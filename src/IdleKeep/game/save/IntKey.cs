namespace IdleKeep;

/// <summary>One int field under one key.</summary>
/// <param name="load">Null for a key the load leaves alone (the offline step reads it instead).</param>
internal sealed class IntKey(string key, IntField field, IntLoad? load) : SaveEntry
{
    public string Key => key;

    public override void Write(C_Main m) => SaveSystem.SetInt(key, field(m));

    protected override void Read(C_Main m)
    {
        if (load != null) field(m) = load(m, key);
    }
}
