using System;
using System.Collections.Generic;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>Where one picture goes: which page, and its top-left corner there, in pixels.</summary>
internal readonly record struct AtlasPlace(int Page, int X, int Y);

/// <summary>
/// Packs pictures into as few pages as it can, in rows ("shelves") of pictures sorted tallest
/// first, with a transparent gutter around each so that filtering at one picture's edge never
/// reaches its neighbour. Pages are <see cref="PageWidth"/> wide and only as tall as they need.
/// </summary>
internal static class AtlasPacker
{
    public const int PageWidth = 2048;
    public const int MaxPageHeight = 2048;
    public const int Gutter = 2;

    /// <summary>Whether a picture of this size fits on a page at all.</summary>
    public static bool Fits(int width, int height) => width + (2 * Gutter) <= PageWidth && height + (2 * Gutter) <= MaxPageHeight;

    /// <summary>One place per size (in the order given) and each page's height; every size must <see cref="Fits"/>.</summary>
    public static (AtlasPlace[] Places, List<int> PageHeights) Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var order = new int[sizes.Count];
        for (var i = 0; i < order.Length; i++)
        {
            if (!Fits(sizes[i].Width, sizes[i].Height))
            {
                throw new ArgumentException($"A {sizes[i].Width} x {sizes[i].Height} picture does not fit on an atlas page.", nameof(sizes));
            }

            order[i] = i;
        }

        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));

        var places = new AtlasPlace[sizes.Count];
        var heights = new List<int>();
        var page = 0;
        var x = 0;
        var shelfTop = 0;
        var shelfHeight = 0;
        foreach (var i in order)
        {
            var w = sizes[i].Width + (2 * Gutter);
            var h = sizes[i].Height + (2 * Gutter);
            if (x + w > PageWidth)
            {
                shelfTop += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }

            if (shelfTop + h > MaxPageHeight)
            {
                heights.Add(shelfTop);
                page++;
                shelfTop = 0;
                x = 0;
                shelfHeight = 0;
            }

            places[i] = new AtlasPlace(page, x + Gutter, shelfTop + Gutter);
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
        }

        if (sizes.Count > 0)
        {
            heights.Add(shelfTop + shelfHeight);
        }

        return (places, heights);
    }
}
