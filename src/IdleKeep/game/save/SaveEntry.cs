namespace IdleKeep;

/// <summary>One row of the save schema: the keys it covers, how <see cref="C_Main.SaveGame"/> writes them
/// and how the load reads them back.</summary>
internal abstract class SaveEntry
{
    /// <summary>Runs right after this row's load, for a rule that needs the values just read.</summary>
    public Action<C_Main>? Then { get; init; }

    public abstract void Write(C_Main m);

    public void Load(C_Main m)
    {
        Read(m);
        Then?.Invoke(m);
    }

    protected abstract void Read(C_Main m);
}

/// <summary>A reference to the int field a key saves, to read and to set.</summary>
internal delegate ref int IntField(C_Main m);

/// <summary>What an int key loads as, given the game loaded so far: its bounds and default live here.</summary>
internal delegate int IntLoad(C_Main m, string key);

/// <summary>What the key of array element <paramref name="i"/> loads as.</summary>
internal delegate int ElementLoad(C_Main m, string key, int i);
