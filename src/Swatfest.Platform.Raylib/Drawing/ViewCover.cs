using Swatfest.Platform.Drawing;
using Swatfest.Platform.Raylib.Window;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>Whether a draw item hides the whole view, so that nothing drawn before it can be seen.</summary>
internal static class ViewCover
{
    /// <param name="opaquePicture">Whether the item's picture, if it has one, has no pixel that lets anything through.</param>
    public static bool Hides(in DrawItem item, bool opaquePicture, ViewRect view, in ViewProjection projection)
    {
        // An unturned, unfilled rectangle in an opaque tint: a plain colour, or an opaque picture.
        if ((item.Kind != DrawKind.Image && item.Kind != DrawKind.Sprite) || item.Filled || item.Color.A < 1f
            || item.Rotation % 360f != 0f || item.Size.X <= 0f || item.Size.Y <= 0f)
        {
            return false;
        }

        if (item.Sprite == null ? item.Kind != DrawKind.Image : !opaquePicture)
        {
            return false;
        }

        var width = item.Size.X * projection.PixelsPerUnit;
        var height = item.Size.Y * projection.PixelsPerUnit;
        var at = projection.ToWindow(item.Position);
        var left = at.X - item.Pivot.X * width;
        var top = at.Y - (1f - item.Pivot.Y) * height;
        return left <= view.X && top <= view.Y && left + width >= view.X + view.Width && top + height >= view.Y + view.Height;
    }
}
