using Raylib_cs;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// Where a sprite's pixels are: a texture of its own, or its rectangle on a shared atlas page
/// (pixels, rows from the top); whether every one of them is opaque; and how many of the painted
/// picture's finest mipmap levels were left off the card, since no frame showed it large enough to read them.
/// </summary>
internal readonly record struct TextureRegion(Texture2D Texture, Rectangle Source, bool Opaque = false, int Skipped = 0)
{
    public static TextureRegion Whole(Texture2D texture, bool opaque = false, int skipped = 0) => new(texture, new Rectangle(0, 0, texture.Width, texture.Height), opaque, skipped);
}
