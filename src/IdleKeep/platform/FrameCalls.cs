using System.Collections.Concurrent;
using System.Reflection;
using IdleKeep.Platform.Input;

namespace IdleKeep.Platform;

/// <summary>What the frame loop owes a component: a start, calls every frame, both or nothing.</summary>
[Flags]
internal enum FrameWork
{
    None = 0,
    /// <summary>A <c>Start</c> of its own, or keys, which reach only started components.</summary>
    Start = 1,
    /// <summary>An <c>Update</c> or <c>LateUpdate</c> of its own.</summary>
    EveryFrame = 2,
}

/// <summary>Reads a component type's frame work from the methods it overrides, once per type.</summary>
internal static class FrameWorkOfType
{
    private static readonly ConcurrentDictionary<Type, FrameWork> _known = new();

    public static FrameWork Of(Type type) => _known.GetOrAdd(type, Find);

    private static FrameWork Find(Type type)
    {
        var work = FrameWork.None;
        if (Overrides(type, "Start") || typeof(IKeyHandler).IsAssignableFrom(type)) work |= FrameWork.Start;
        if (Overrides(type, "Update") || Overrides(type, "LateUpdate")) work |= FrameWork.EveryFrame;
        return work;
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
}
