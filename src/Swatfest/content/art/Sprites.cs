using System;
using System.Collections.Generic;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>
/// Every sprite the game paints, made once by name and shared by every scene that uses it,
/// so each is painted (and uploaded as a texture) only once per run.
/// </summary>
public static class Sprites
{
    private static readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);
    private static readonly object gate = new();

    public static Sprite Get(string name, Func<string, Sprite> make)
    {
        lock (gate)
        {
            if (!made.TryGetValue(name, out var sprite))
            {
                sprite = make(name);
                made[name] = sprite;
            }

            return sprite;
        }
    }
}
