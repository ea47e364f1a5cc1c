namespace IdleKeep;

/// <summary>One array saved under a prefix, element i under the prefix followed by i in decimal.</summary>
internal abstract class ArrayColumn(string prefix)
{
    private readonly IndexedKeys _keys = new(prefix);

    public string Key(int i) => _keys[i];

    public abstract int Length(C_Main m);

    public abstract void Write(C_Main m, int i);

    public abstract void Read(C_Main m, int i);
}

internal sealed class IntColumn(string prefix, Func<C_Main, IList<int>> values, ElementLoad load) : ArrayColumn(prefix)
{
    public IntColumn(string prefix, Func<C_Main, IList<int>> values, IntLoad load)
        : this(prefix, values, (m, key, _) => load(m, key)) { }

    public override int Length(C_Main m) => values(m).Count;

    public override void Write(C_Main m, int i) => SaveSystem.SetInt(Key(i), values(m)[i]);

    public override void Read(C_Main m, int i) => values(m)[i] = load(m, Key(i), i);
}

/// <summary>A bool array, read as stored: only "1" is true.</summary>
internal sealed class BoolColumn(string prefix, Func<C_Main, bool[]> values) : ArrayColumn(prefix)
{
    public override int Length(C_Main m) => values(m).Length;

    public override void Write(C_Main m, int i) => SaveSystem.SetBool(Key(i), values(m)[i]);

    public override void Read(C_Main m, int i) => values(m)[i] = SaveSystem.GetBool(Key(i), false);
}
