using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>A component reached through a class-wide accessor that finds the one instance in the loaded
/// scenes or makes it on an object that survives scene loads. After quit it answers none.</summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static bool m_ShuttingDown;
    private static readonly object m_Lock = new();
    private static T? m_Instance;

    static Singleton() => Engine.NewRun += () =>
    {
        m_ShuttingDown = false;
        m_Instance = null;
    };

    public static T? Instance
    {
        get
        {
            if (m_ShuttingDown)
            {
                Engine.Current.Log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed. Returning null.");
                return null;
            }
            lock (m_Lock)
            {
                if (m_Instance == null || m_Instance.GameObject.IsDestroyed)
                    m_Instance = Engine.Current.Scenes.FindFirstActive<T>();
                if (m_Instance == null)
                {
                    var holder = new GameObject("");
                    m_Instance = holder.AddComponent<T>();
                    holder.Name = typeof(T).Name + " (Singleton)";
                    holder.DontDestroyOnLoad();
                }
                return m_Instance;
            }
        }
    }

    protected internal override void OnApplicationQuit() => m_ShuttingDown = true;

    protected internal override void OnDestroy() => m_ShuttingDown = true;

    protected void Log(string message) { }

    protected void Log(string message, params object[] args) { }
}
