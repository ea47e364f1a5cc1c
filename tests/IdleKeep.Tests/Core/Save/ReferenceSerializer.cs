using System.Runtime.Serialization.Formatters.Binary;

namespace IdleKeep.Tests.Core.Save;

/// <summary>.NET's own binary serializer, the one earlier save files were written with. Tests only.</summary>
internal static class ReferenceSerializer
{
#pragma warning disable SYSLIB0011 // the unsafe serializer is what made the files we must still read
    public static byte[] Serialize(object graph)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] bytes) => new BinaryFormatter().Deserialize(new MemoryStream(bytes));
#pragma warning restore SYSLIB0011

    /// <summary>A store as the game builds it: pairs appended in order, values scrambled.</summary>
    public static DataState State(params (string Key, string Value)[] pairs)
    {
        var state = new DataState();
        foreach (var (k, v) in pairs) state.AddItem(new SaveData(k, SaveSystem.Crypt(v)));
        return state;
    }

    public static (string, string)[] Pairs(int count) =>
        Enumerable.Range(0, count).Select(i => ($"key{i}", i % 3 == 0 ? "" : $"值{i}")).ToArray();
}
