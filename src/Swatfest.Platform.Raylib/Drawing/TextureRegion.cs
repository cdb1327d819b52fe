using Raylib_cs;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// Where a sprite's pixels are: a texture of its own, or its rectangle on a shared atlas page
/// (pixels, rows from the top); and whether every one of them is opaque.
/// </summary>
internal readonly record struct TextureRegion(Texture2D Texture, Rectangle Source, bool Opaque = false)
{
    public static TextureRegion Whole(Texture2D texture, bool opaque = false) => new(texture, new Rectangle(0, 0, texture.Width, texture.Height), opaque);
}
