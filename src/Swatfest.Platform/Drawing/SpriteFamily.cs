using System.Collections.Generic;

namespace Swatfest.Platform.Drawing;

/// <summary>
/// Sprites that are drawn together in large numbers (every frame of every insect): a host
/// paints them all as soon as one is needed and keeps them in one shared texture, so that a
/// crowd of them is drawn without switching textures between them.
/// </summary>
public sealed class SpriteFamily
{
    private readonly List<Sprite> members = new();

    public SpriteFamily(string name) => Name = name;

    public string Name { get; }

    /// <summary>A snapshot, since members may join from the threads that make them.</summary>
    public IReadOnlyList<Sprite> Members
    {
        get
        {
            lock (members)
            {
                return members.ToArray();
            }
        }
    }

    /// <summary>Makes <paramref name="sprite"/> a member; a sprite belongs to one family at most.</summary>
    public Sprite Add(Sprite sprite)
    {
        lock (members)
        {
            if (sprite.Family == null)
            {
                sprite.Family = this;
                members.Add(sprite);
            }
        }

        return sprite;
    }

    public override string ToString() => Name;
}
