using System.Collections.Concurrent;
using System.Reflection;
using IdleKeep.Platform.Input;

namespace IdleKeep.Platform;

/// <summary>What the frame loop owes a component: a start, calls every frame, any of them or nothing.</summary>
[Flags]
internal enum FrameCalls
{
    None = 0,
    /// <summary>A <c>Start</c> of its own, or keys, which reach only started components.</summary>
    Start = 1,
    /// <summary>An <c>Update</c> of its own.</summary>
    Update = 2,
    /// <summary>A <c>LateUpdate</c> of its own.</summary>
    LateUpdate = 4,
    EveryFrame = Update | LateUpdate,
}

/// <summary>Reads a component type's frame calls from the methods it overrides, once per type.</summary>
internal static class FrameCallsOfType
{
    private static readonly ConcurrentDictionary<Type, FrameCalls> _known = new();

    public static FrameCalls Of(Type type) => _known.GetOrAdd(type, Find);

    private static FrameCalls Find(Type type)
    {
        var work = FrameCalls.None;
        if (Overrides(type, "Start") || typeof(IKeyHandler).IsAssignableFrom(type)) work |= FrameCalls.Start;
        if (Overrides(type, "Update")) work |= FrameCalls.Update;
        if (Overrides(type, "LateUpdate")) work |= FrameCalls.LateUpdate;
        return work;
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
}
