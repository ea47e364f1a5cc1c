/*
 * Holds the root objects in the order they were added. AddRoot and RemoveRoot edit only this list;
 * they neither set the object's Scene nor notify Manager.
 */
namespace IdleKeep.Platform;

public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    public string Name { get; }
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Hears every change of this scene's tree.</summary>
    internal SceneManager Manager { get; }

    internal Scene(string name, SceneManager manager)
    {
        Name = name;
        Manager = manager;
    }

    internal void AddRoot(GameObject root) => _roots.Add(root);
    internal void RemoveRoot(GameObject root) => _roots.Remove(root);
}
