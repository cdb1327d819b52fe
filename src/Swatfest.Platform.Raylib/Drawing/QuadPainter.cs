using System;
using System.Numerics;
using Raylib_cs;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Raylib.Window;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// Draws the piece of a sprite or image item that lies in a sub-rectangle of its unit square
/// (u right, v up), rotated about the item's pivot; and radial fans as textured triangles.
/// </summary>
internal static class QuadPainter
{
    /// <param name="min">Bottom-left of the piece to draw, in the item's own unit square (which is also the picture's).</param>
    public static void Rectangle(in DrawItem item, in TextureRegion region, in ViewProjection view, Vector2 min, Vector2 max)
    {
        if (max.X <= min.X || max.Y <= min.Y)
        {
            return;
        }

        var (width, height, pivot, mirrorX, mirrorY) = Oriented(item, view.PixelsPerUnit);

        // Source rows run from the top of the picture; v runs from its bottom. A negative
        // source size makes raylib mirror the picture.
        var r = region.Source;
        var source = new Rectangle(
            r.X + (min.X * r.Width),
            r.Y + ((1f - max.Y) * r.Height),
            (max.X - min.X) * r.Width * (mirrorX ? -1f : 1f),
            (max.Y - min.Y) * r.Height * (mirrorY ? -1f : 1f));

        // Where that piece lands on screen: mirrored pictures show it on the other side.
        var shownMin = new Vector2(mirrorX ? 1f - max.X : min.X, mirrorY ? 1f - max.Y : min.Y);
        var shownMax = new Vector2(mirrorX ? 1f - min.X : max.X, mirrorY ? 1f - min.Y : max.Y);
        var at = view.ToWindow(item.Position);
        var dest = new Rectangle(at.X, at.Y, (shownMax.X - shownMin.X) * width, (shownMax.Y - shownMin.Y) * height);
        var origin = new Vector2((pivot.X - shownMin.X) * width, (shownMax.Y - pivot.Y) * height);
        Rl.DrawTexturePro(region.Texture, source, dest, origin, -item.Rotation, Premultiply.Tint(item.Color));
    }

    /// <summary>A fan from the unit square's centre through <paramref name="points"/> (see <see cref="FillGeometry.Radial"/>).</summary>
    public static void Fan(in DrawItem item, TextureRegion region, in ViewProjection view, ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
        {
            return;
        }

        var width = item.Size.X * view.PixelsPerUnit;
        var height = item.Size.Y * view.PixelsPerUnit;
        var at = view.ToWindow(item.Position);
        var radians = -item.Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var tint = Premultiply.Tint(item.Color);
        var pivot = item.Pivot;

        Rlgl.CheckRenderBatchLimit((points.Length - 2) * 4);
        var texture = region.Texture;
        var r = region.Source;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i + 1 < points.Length; i++)
        {
            // Textured drawing in raylib's batch goes through quads: the last corner repeats.
            Vertex(points[0]);
            Vertex(points[i]);
            Vertex(points[i + 1]);
            Vertex(points[i + 1]);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 uv)
        {
            var x = (uv.X - pivot.X) * width;
            var y = -(uv.Y - pivot.Y) * height;
            Rlgl.TexCoord2f((r.X + (uv.X * r.Width)) / texture.Width, (r.Y + ((1f - uv.Y) * r.Height)) / texture.Height);
            Rlgl.Vertex2f(at.X + x * cos - y * sin, at.Y + x * sin + y * cos);
        }
    }

    /// <summary>
    /// Size in pixels and the pivot as shown. A flip and a negative size (a mirroring scale)
    /// both mirror the picture about its pivot, which is a mirrored picture whose pivot is
    /// mirrored too; two of them cancel.
    /// </summary>
    private static (float Width, float Height, Vector2 Pivot, bool MirrorX, bool MirrorY) Oriented(in DrawItem item, float pixelsPerUnit)
    {
        var width = item.Size.X * pixelsPerUnit;
        var height = item.Size.Y * pixelsPerUnit;
        var mirrorX = item.FlipX != width < 0f;
        var mirrorY = item.FlipY != height < 0f;
        var pivot = new Vector2(mirrorX ? 1f - item.Pivot.X : item.Pivot.X, mirrorY ? 1f - item.Pivot.Y : item.Pivot.Y);
        return (MathF.Abs(width), MathF.Abs(height), pivot, mirrorX, mirrorY);
    }
}
