using System;
using System.Collections.Generic;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// Trilinear filtering only where a mipmapped picture is shown small enough to need it. Shown
/// at 0.7 of its painted size or larger, a nearest-mipmap choice would take the full picture
/// anyway, so bilinear over it looks the same; and on a software renderer the second mipmap
/// lookup per pixel is what a full-screen ground costs most (the playfield is painted at
/// 720 x 1280 and shown at about three quarters of that).
/// </summary>
internal sealed class ShownScaleFilter
{
    /// <summary>Shown/painted at or above this, bilinear: the level of detail is then at most half a mipmap step.</summary>
    public const float BilinearFrom = 0.7f;

    private readonly Dictionary<uint, bool> bilinear = new();

    public static bool WantsBilinear(float shownWidth, float shownHeight, float paintedWidth, float paintedHeight) =>
        MathF.Min(MathF.Abs(shownWidth) / paintedWidth, MathF.Abs(shownHeight) / paintedHeight) >= BilinearFrom;

    /// <summary>Sets the texture's filter for a piece of <paramref name="region"/> shown at the given pixel size, if it changes.</summary>
    public void Apply(in TextureRegion region, float shownWidth, float shownHeight)
    {
        var texture = region.Texture;
        if (texture.Mipmaps <= 1 || region.Source.Width <= 0f || region.Source.Height <= 0f)
        {
            return;
        }

        var wanted = WantsBilinear(shownWidth, shownHeight, region.Source.Width, region.Source.Height);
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
