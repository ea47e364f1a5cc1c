using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>A component reached through a class-wide accessor that finds the one instance in the loaded
/// scenes or makes it on an object that survives scene loads. After quit it answers none.</summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    // This engine's instance of T, and whether it has gone for good.
    private sealed class Slot
    {
        public bool ShuttingDown;
        public T? Instance;
    }

    private static Slot Held => Engine.Current.RunState.Get<Slot>();

    public static T? Instance
    {
        get
        {
            var held = Held;
            if (held.ShuttingDown)
            {
                Engine.Current.Log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed. Returning null.");
                return null;
            }
            lock (held)
            {
                if (held.Instance == null || held.Instance.GameObject.IsDestroyed)
                    held.Instance = Engine.Current.Scenes.FindFirstActive<T>();
                if (held.Instance == null)
                {
                    var holder = new GameObject("");
                    held.Instance = holder.AddComponent<T>();
                    holder.Name = typeof(T).Name + " (Singleton)";
                    holder.DontDestroyOnLoad();
                }
                return held.Instance;
            }
        }
    }

    protected internal override void OnApplicationQuit() => Held.ShuttingDown = true;

    protected internal override void OnDestroy() => Held.ShuttingDown = true;

    protected void Log(string message) { }

    protected void Log(string message, params object[] args) { }
}
