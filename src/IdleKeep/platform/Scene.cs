namespace IdleKeep.Platform;

public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    public string Name { get; }
    public IReadOnlyList<GameObject> Roots => _roots;

    internal Scene(string name) => Name = name;

    internal void AddRoot(GameObject root) => _roots.Add(root);
    internal void RemoveRoot(GameObject root) => _roots.Remove(root);
}
