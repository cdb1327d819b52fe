using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Swatfest.Content.Art;
using Swatfest.Platform.Drawing;
using Xunit;

namespace Swatfest.Tests.Content.Art;

/// <summary>Every painted sprite by name, and ways to look at its pixels.</summary>
internal static class ArtSet
{
    private static readonly Lazy<IReadOnlyDictionary<string, Sprite>> All = new(() =>
        InsectArt.All().Concat(EffectArt.All()).Concat(HudArt.All()).Concat(LevelGrounds.All()).Append(GameIcon.Sprite).DistinctBy(s => s.Name).ToDictionary(s => s.Name));

    /// <summary>Sprites that fill their whole box on purpose.</summary>
    public static readonly IReadOnlySet<string> FullBleed = new HashSet<string> { "Hud.Lawn", "Hud.Meadow", "Hud.Terrace" };

    public static Sprite Get(string name) => All.Value[name];

    public static TheoryData<string> Names() => new(All.Value.Keys.Order(StringComparer.Ordinal));

    public static TheoryData<string> Framed() => new(All.Value.Keys.Where(n => !FullBleed.Contains(n)).Order(StringComparer.Ordinal));

    public static TheoryData<string> Kinds() => new(InsectArt.Kinds);

    public static byte Alpha(Sprite sprite, int x, int y) => sprite.GetPixels()[((y * sprite.PixelWidth) + x) * 4 + 3];

    /// <summary>The pixel at a world offset from the sprite's pivot (y up, as in the world).</summary>
    public static (int X, int Y) PixelAt(Sprite sprite, Vector2 offset)
    {
        var x = (sprite.Pivot.X * sprite.WorldSize.X + offset.X) * sprite.PixelsPerUnit;
        var y = ((1f - sprite.Pivot.Y) * sprite.WorldSize.Y - offset.Y) * sprite.PixelsPerUnit;
        return ((int)MathF.Round(x), (int)MathF.Round(y));
    }

    /// <summary>The RGBA bytes of a square patch of <paramref name="radius"/> pixels round a pixel.</summary>
    public static byte[] Patch(Sprite sprite, (int X, int Y) at, int radius)
    {
        var pixels = sprite.GetPixels();
        var patch = new List<byte>();
        for (var y = at.Y - radius; y <= at.Y + radius; y++)
        {
            var row = ((y * sprite.PixelWidth) + at.X - radius) * 4;
            patch.AddRange(pixels.AsSpan(row, (radius * 2 + 1) * 4).ToArray());
        }

        return patch.ToArray();
    }

    /// <summary>The share of pixels whose colour or alpha differ noticeably between two same-sized sprites.</summary>
    public static double ChangedShare(Sprite a, Sprite b)
    {
        var pa = a.GetPixels();
        var pb = b.GetPixels();
        var changed = 0;
        for (var i = 0; i < pa.Length; i += 4)
        {
            for (var k = 0; k < 4; k++)
            {
                if (Math.Abs(pa[i + k] - pb[i + k]) > 24)
                {
                    changed++;
                    break;
                }
            }
        }

        return changed / (double)(pa.Length / 4);
    }
}
