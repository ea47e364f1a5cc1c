using System.Globalization;
using System.Reflection;

namespace IdleKeep.Tests.Game;

/// <summary>The field a save key holds: the key's name less a trailing index, on the controller or a companion.
/// A bool reads and sets as 1 or 0.</summary>
internal static class SavedField
{
    public static int Get(C_Main m, string key)
    {
        var (owner, field, index) = Find(m, key);
        return field.GetValue(owner) switch
        {
            int n => n,
            int[] array => array[index],
            List<int> list => list[index],
            bool[] flags => flags[index] ? 1 : 0,
            _ => throw new ArgumentException(key),
        };
    }

    public static void Set(C_Main m, string key, int value)
    {
        var (owner, field, index) = Find(m, key);
        switch (field.GetValue(owner))
        {
            case int: field.SetValue(owner, value); break;
            case int[] array: array[index] = value; break;
            case List<int> list: list[index] = value; break;
            case bool[] flags: flags[index] = value != 0; break;
            default: throw new ArgumentException(key);
        }
    }

    /// <summary>"tBuilding_Lv12" gives ("tBuilding_Lv", 12); a key without an index gives the index -1.</summary>
    public static (string Name, int Index) Split(string key)
    {
        var name = key.TrimEnd("0123456789".ToCharArray());
        return (name, name.Length < key.Length ? int.Parse(key[name.Length..], CultureInfo.InvariantCulture) : -1);
    }

    private static (object Owner, FieldInfo Field, int Index) Find(C_Main m, string key)
    {
        var (name, index) = Split(key);
        object owner = name.StartsWith("Total_") || name.StartsWith("Achi_") ? m.tC_Achievement
            : name.StartsWith("U_HuoBan") ? m.tMan : m;
        var field = owner.GetType().GetField(name) ?? throw new ArgumentException(key);
        return (owner, field, index);
    }
}
