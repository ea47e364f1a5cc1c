namespace IdleKeep;

/// <summary>Arrays of one length walked index by index: with two columns, the two keys of one index are
/// written one after the other. The first column's length counts for all.</summary>
internal sealed class ArrayEntry(params ArrayColumn[] columns) : SaveEntry
{
    public override void Write(C_Main m)
    {
        for (var i = 0; i < columns[0].Length(m); i++)
            foreach (var column in columns) column.Write(m, i);
    }

    protected override void Read(C_Main m)
    {
        for (var i = 0; i < columns[0].Length(m); i++)
            foreach (var column in columns) column.Read(m, i);
    }
}
