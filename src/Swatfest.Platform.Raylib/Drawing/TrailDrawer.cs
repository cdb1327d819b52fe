/*
 * Turns a trail's points into ribbon cross-sections through TrailStrip, then sends each
 * neighbouring pair to rlgl as one quad. Draw refills both lists on every call, so nothing carries
 * over between trails. Positions stay in world units until Vertex projects them to window pixels.
 */
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Raylib.Window;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>Draws a trail as a strip of quads, its width and colour following each point's age.</summary>
internal sealed class TrailDrawer
{
    private readonly List<(Vector2 Position, float Age)> points = new();
    private readonly List<TrailSection> sections = new();
    private readonly uint whiteTexture;

    public TrailDrawer(uint whiteTexture) => this.whiteTexture = whiteTexture;

    public void Draw(Trail trail, in ViewProjection view)
    {
        points.Clear();
        for (var i = 0; i < trail.PointCount; i++)
        {
            var (position, age) = trail.Point(i);
            points.Add((new Vector2(position.X, position.Y), age));
        }

        TrailStrip.Build(points, trail.startWidth, trail.endWidth, trail.startColor, trail.endColor, sections);
        // Build leaves the list empty for fewer than two points.
        if (sections.Count < 2)
        {
            return;
        }

        // Comes before Begin, as it may flush the batch to make room: 5 sections make 4 quads, so
        // 16 vertices.
        Rlgl.CheckRenderBatchLimit((sections.Count - 1) * 4);
        Rlgl.SetTexture(whiteTexture);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i + 1 < sections.Count; i++)
        {
            var a = sections[i];
            var b = sections[i + 1];
            // Left, right, right, left walks round the quad's outline, so its edges do not cross.
            Vertex(view, a.Left, a.Color);
            Vertex(view, a.Right, a.Color);
            Vertex(view, b.Right, b.Color);
            Vertex(view, b.Left, b.Color);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in ViewProjection view, Vector2 world, Core.Color color)
    {
        var tint = Premultiply.Tint(color);
        var p = view.ToWindow(world);
        // rlgl gives each vertex the current colour and texture coordinate, so both are set before
        // Vertex2f.
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
