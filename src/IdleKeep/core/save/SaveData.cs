namespace IdleKeep;

/// <summary>One stored pair: the key in clear, the value scrambled by <see cref="SaveSystem.Crypt"/>.</summary>
/// <remarks>Serializable with public fields named as in the file, so a file written by the earlier
/// serializer from these classes and one written by our own writer are the same stream.</remarks>
[Serializable]
public sealed class SaveData
{
    public string Key;
    public string Value;

    public SaveData() : this("", "") { }

    /// <param name="value">Already scrambled.</param>
    public SaveData(string key, string value)
    {
        Key = key;
        Value = value;
    }
}
