/*
 * Checks the shipped path templates as game content: that they are complete, start and end out of
 * view, stay mostly clear of the HUD, and differ in speed and spacing by kind. Static data is read
 * straight from the layouts, while shape checks go through Curve, which instantiates a template in
 * a headless world and takes the points its Path component produced. Those points are treated as a
 * chain of short straight pieces for measuring length and finding crossings.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Paths;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Xunit;

namespace Swatfest.Tests.Paths;

public sealed class PathContentTests
{
    /// <summary>
    /// One theory case per catalogue name, so a newly added path is checked without touching the
    /// tests.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in PathTemplates.Names)
        {
            data.Add(name);
        }

        return data;
    }

    /// <summary>
    /// The points are read straight after Instantiate, with no frame stepped, so Path must have
    /// built its curve by then. The result is a flat copy without z that stays usable once the host
    /// is disposed.
    /// </summary>
    private static List<Vector2> Curve(string name)
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => System.Array.Empty<SceneObject>());
        host.Start("S");
        var path = host.World.Instantiate(PathTemplates.Create(name), Vector3.Zero).GetComponent<Path>()!;
        return path.bezierPoints.Select(p => new Vector2(p.X, p.Y)).ToList();
    }

    private static int SelfCrossings(IReadOnlyList<Vector2> curve)
    {
        var crossings = 0;
        for (var i = 0; i + 1 < curve.Count; i++)
        {
            // Starts at i + 2 because neighbouring pieces share an end point and are no crossing.
            // Later pairs are visited once, with i before j.
            for (var j = i + 2; j + 1 < curve.Count; j++)
            {
                if (Cross(curve[i], curve[i + 1], curve[j], curve[j + 1]))
                {
                    crossings++;
                }
            }
        }

        return crossings;
    }

    /// <summary>
    /// Two pieces cross when each one's ends lie on opposite sides of the other, which makes both
    /// products negative. For (0,0)-(2,2) and (0,2)-(2,0) the sides are 4 and -4, then -4 and 4.
    /// Touching or parallel pieces give a zero or positive product and do not count.
    /// </summary>
    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => ((q.X - p.X) * (r.Y - p.Y)) - ((q.Y - p.Y) * (r.X - p.X));
        return Side(a, b, c) * Side(a, b, d) < 0f && Side(c, d, a) * Side(c, d, b) < 0f;
    }

    [Fact]
    public void TheCatalogueHoldsAtLeastEightNamedPaths_EachATemplateWithItsPoints()
    {
        var names = PathTemplates.Names;
        Assert.True(names.Count >= 8);
        Assert.Equal(names.Count, names.Distinct().Count());

        var all = PathTemplates.CreateAll();
        foreach (var layout in PathTemplates.Layouts)
        {
            var template = all[layout.Name];
            var path = template.GetComponent<Path>()!;
            Assert.Equal(layout.Name, template.Name);
            Assert.Equal(layout.Points.Count, path.points.Count);
            // The points must be children of the template itself, so that they move along with any
            // instance of it.
            Assert.All(path.points, p => Assert.Same(template.Transform, p!.Parent));
            Assert.Equal((layout.ObjectsSpeed, layout.ItemDelay, layout.Mode), (path.objectsSpeed, path.waveItemDelayTime, path.instantiateMode));
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryPathBeginsAndEndsOutOfSight_AndCrossesTheReachablePlayfield(string name)
    {
        var curve = Curve(name);

        Assert.True(Playfield.IsHidden(curve[0].X, curve[0].Y), $"starts at {curve[0]}");
        Assert.True(Playfield.IsHidden(curve[^1].X, curve[^1].Y), $"ends at {curve[^1]}");

        // Visible length, and the share of it under the HUD or the target counters.
        var visible = 0f;
        var covered = 0f;
        for (var i = 0; i + 1 < curve.Count; i++)
        {
            // A piece counts wholly by where its midpoint lies, which is close enough as long as
            // the pieces are short.
            var mid = (curve[i] + curve[i + 1]) * 0.5f;
            var length = Vector2.Distance(curve[i], curve[i + 1]);
            visible += Playfield.IsVisible(mid.X, mid.Y) ? length : 0f;
            covered += Playfield.IsCovered(mid.X, mid.Y) ? length : 0f;
        }

        Assert.True(visible > 5f, $"only {visible} units on screen");
        // With 10 visible units, less than 1.5 may be covered.
        Assert.True(covered < 0.15f * visible, $"{covered} of {visible} units under the HUD or the counters");
    }

    [Fact]
    public void AtLeastTwoPathsLoopOrCrossThemselves()
    {
        var looping = PathTemplates.Names.Where(name => SelfCrossings(Curve(name)) > 0).ToList();

        Assert.True(looping.Count >= 2, string.Join(", ", looping));
    }

    [Fact]
    public void CrawlersAreSlowerAndComeFurtherApartThanFlyers()
    {
        var ground = PathTemplates.Layouts.Where(l => l.Kind == PathObject.Type.GROUND).ToList();
        var fly = PathTemplates.Layouts.Where(l => l.Kind == PathObject.Type.FLY).ToList();

        // Max and Min throw on an empty list, so a missing kind is reported here first.
        Assert.NotEmpty(ground);
        Assert.NotEmpty(fly);
        // The ranges may not even touch: the fastest crawler stays below the slowest flyer, and
        // the shortest crawler delay above the longest flyer delay. One new layout can therefore
        // break this for the whole catalogue.
        Assert.True(ground.Max(l => l.ObjectsSpeed) < fly.Min(l => l.ObjectsSpeed));
        Assert.True(ground.Min(l => l.ItemDelay) > fly.Max(l => l.ItemDelay));
    }
}
