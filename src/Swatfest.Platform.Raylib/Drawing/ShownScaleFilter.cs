using System;
using System.Collections.Generic;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// Trilinear filtering only where a mipmapped picture is shown at a size between its levels.
/// Bilinear over a mipmapped texture takes the nearest level, which looks the same where the
/// picture is shown at about one of its levels' sizes, or not below 0.7 of the full one; and on
/// a software renderer the second lookup per pixel is most of what a full-screen ground costs
/// (the playfield is painted at 1080 x 1920 and shown at half that in the default window).
/// </summary>
internal sealed class ShownScaleFilter
{
    /// <summary>How far, in mipmap levels, the shown size may lie from a level's for bilinear to pass for trilinear.</summary>
    public const float NearLevel = 0.15f;

    /// <summary>Up to here the full picture is the nearest level and shows no shimmer (shown at 0.7 of its size).</summary>
    public const float FullLevelUpTo = 0.5f;

    private readonly Dictionary<uint, bool> bilinear = new();

    public static bool WantsBilinear(float shownWidth, float shownHeight, float paintedWidth, float paintedHeight)
    {
        // The level of detail follows the more shrunken side, as the card's does.
        var shrink = MathF.Max(paintedWidth / MathF.Abs(shownWidth), paintedHeight / MathF.Abs(shownHeight));
        var level = MathF.Log2(shrink);
        return level <= FullLevelUpTo || MathF.Abs(level - MathF.Round(level)) <= NearLevel;
    }

    /// <summary>
    /// The finest mipmap level read where a picture painted at the given size is shown at the given
    /// size, under the filter <see cref="WantsBilinear"/> picks: the nearest level when bilinear, the
    /// one above the shown size when trilinear. <see cref="int.MaxValue"/> when it is shown at no size.
    /// </summary>
    public static int FinestLevel(float shownWidth, float shownHeight, float paintedWidth, float paintedHeight)
    {
        var shrink = MathF.Max(paintedWidth / MathF.Abs(shownWidth), paintedHeight / MathF.Abs(shownHeight));
        if (!float.IsFinite(shrink))
        {
            return int.MaxValue;
        }

        var level = MathF.Log2(shrink);
        if (level <= FullLevelUpTo)
        {
            return 0;
        }

        return (int)(MathF.Abs(level - MathF.Round(level)) <= NearLevel ? MathF.Round(level) : MathF.Floor(level));
    }

    /// <summary>A texture let go of: the card may give its id to a new one, which starts trilinear.</summary>
    public void Forget(uint textureId) => bilinear.Remove(textureId);

    /// <summary>Sets the texture's filter for a piece of <paramref name="region"/> shown at the given pixel size, if it changes.</summary>
    public void Apply(in TextureRegion region, float shownWidth, float shownHeight)
    {
        var texture = region.Texture;
        if (texture.Mipmaps <= 1 || region.Source.Width <= 0f || region.Source.Height <= 0f)
        {
            return;
        }

        // Levels left off the card leave the shown size where it lies among the painted picture's levels.
        var painted = 1 << region.Skipped;
        var wanted = WantsBilinear(shownWidth, shownHeight, region.Source.Width * painted, region.Source.Height * painted);
        if (bilinear.TryGetValue(texture.Id, out var current) && current == wanted)
        {
            return;
        }

        // The batch draws later: what it holds for this texture must go out under the filter it was drawn with.
        Rlgl.DrawRenderBatchActive();
        Rl.SetTextureFilter(texture, wanted ? TextureFilter.Bilinear : TextureFilter.Trilinear);
        bilinear[texture.Id] = wanted;
    }
}
