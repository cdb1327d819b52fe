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
    private readonly List<(Vector2 Left, Vector2 Right, Color Tint)> shown = new();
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
        if (sections.Count < 2)
        {
            return;
        }

        // Each section's corners and tint once, not once for each of its two quads.
        shown.Clear();
        for (var i = 0; i < sections.Count; i++)
        {
            var section = sections[i];
            shown.Add((view.ToWindow(section.Left), view.ToWindow(section.Right), Premultiply.Tint(section.Color)));
        }

        // raylib's batch keeps the texture coordinate and colour it was last given for every
        // vertex after: set once a strip and once a section, the strip costs a native call and a
        // half a vertex instead of three. The vertices are the same as three calls each gave.
        Rlgl.CheckRenderBatchLimit((sections.Count - 1) * 4);
        Rlgl.SetTexture(whiteTexture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        for (var i = 0; i + 1 < shown.Count; i++)
        {
            var a = shown[i];
            var b = shown[i + 1];
            Rlgl.Color4ub(a.Tint.R, a.Tint.G, a.Tint.B, a.Tint.A);
            Rlgl.Vertex2f(a.Left.X, a.Left.Y);
            Rlgl.Vertex2f(a.Right.X, a.Right.Y);
            Rlgl.Color4ub(b.Tint.R, b.Tint.G, b.Tint.B, b.Tint.A);
            Rlgl.Vertex2f(b.Right.X, b.Right.Y);
            Rlgl.Vertex2f(b.Left.X, b.Left.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
