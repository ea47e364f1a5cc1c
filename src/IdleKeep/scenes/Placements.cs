using System.Numerics;
using IdleKeep.Platform;
using IdleKeep.Platform.UI;

namespace IdleKeep.Scenes;

/// <summary>What a layout changed, each thing as it was before its first change, to be put back exactly.</summary>
internal sealed class Placements
{
    private readonly Dictionary<GameObject, (Vector2 Position, Vector2 Size)> _places = new();
    private readonly Dictionary<Image, Color> _colours = new();

    public void Move(GameObject o, Vector2 position) => Place(o, position, o.Size);

    public void Place(GameObject o, Vector2 position, Vector2 size)
    {
        Remember(o);
        o.LocalPosition = position;
        o.Size = size;
    }

    public void Recolour(Image image, Color colour)
    {
        _colours.TryAdd(image, image.Color);
        image.Color = colour;
    }

    /// <summary>Keeps the object's place for <see cref="Restore"/> before something else moves it.</summary>
    public void Remember(GameObject o) => _places.TryAdd(o, (o.LocalPosition, o.Size));

    public void Restore()
    {
        foreach (var (o, (position, size)) in _places)
        {
            o.LocalPosition = position;
            o.Size = size;
        }
        foreach (var (image, colour) in _colours) image.Color = colour;
        _places.Clear();
        _colours.Clear();
    }
}
