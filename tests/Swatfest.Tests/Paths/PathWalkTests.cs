/*
 * Runs named content paths with two insects each and records every insect frame by frame until
 * both are gone. The loop in the test fills one Track per insect; the checks afterwards compare
 * those records with the path's bezierPoints, the playfield and the limits for the heading. The
 * records are needed because the insects are destroyed at the end of the curve and cannot be asked
 * afterwards.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Paths;
using Swatfest.Platform.Core;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.Paths;

/// <summary>Insects spawned by content paths in a running game scene, watched frame by frame.</summary>
[Collection(GameStatics.Name)]
public sealed class PathWalkTests
{
    /// <summary>
    /// Record of one insect: its position in each frame it was in the pool, the angles in degrees
    /// between its up axis and its motion, and the position it was last seen at.
    /// </summary>
    private sealed class Track
    {
        public readonly List<Vector2> Positions = new();
        public readonly List<float> Misalignment = new();
        public Vector2 Last;
    }

    /// <summary>
    /// Smallest distance from p to the curve's segments, found by projecting p onto each one and
    /// clamping to its ends. For a segment from (0, 0) to (2, 0) and p at (3, 1), t is 1.5, clamped
    /// to 1, and the distance is 1.414. A curve with fewer than two points has no segment and
    /// yields float.MaxValue.
    /// </summary>
    private static float DistanceToCurve(IReadOnlyList<Vector3> curve, Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < curve.Count; i++)
        {
            var a = new Vector2(curve[i].X, curve[i].Y);
            var b = new Vector2(curve[i + 1].X, curve[i + 1].Y);
            var ab = b - a;
            // Two equal neighbouring samples would divide by zero, so such a segment is treated as
            // a point.
            var t = ab == Vector2.Zero ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + (t * ab)));
        }

        return best;
    }

    [Theory]
    [InlineData("FlyLoopRightToLeft", PathObject.Type.FLY, 5f)]
    [InlineData("FlyFigureEightTopToBottom", PathObject.Type.FLY, 10f)]
    [InlineData("GroundWalkInOutBottom", PathObject.Type.GROUND, 5f)]
    public void InsectsWalkTheCurve_FaceTheirWay_AndLeaveOutOfSight(string name, PathObject.Type kind, float lookSpeed)
    {
        // A quick flyer in tight loops needs a quicker turn than the default to keep its head on its way.
        using var rig = new PathRig();
        var path = rig.AddPath(PathTemplates.Create(name));
        // These settings replace the template's own and must be in place before Run.
        path.instantiateMode = Path.InstantiateMode.ONE_SHOT;
        path.delayBeforeInsantiate = 0f;
        foreach (var insectName in new[] { "First", "Second" })
        {
            var template = PathRig.Insect(insectName, kind);
            template.SceneObject.GetComponent<PathObjectMove>()!.lookSpeed = lookSpeed;
            path.pathObjects.Add(template);
        }

        path.Run();

        var tracks = new Dictionary<PathObject, Track>();
        // Stops once both insects have been seen and neither is live, or after 30 seconds of
        // frames, so a stuck insect fails the checks below instead of hanging the test.
        for (var frame = 0; frame < 60 * 30 && (tracks.Count < 2 || tracks.Keys.Any(po => po.IsLive())); frame++)
        {
            // Taken before the step, so the motion of this one frame can be compared with the
            // heading after it. An insect that spawns during the step has no entry and adds no
            // angle.
            var before = tracks.Where(t => t.Key.IsLive()).ToDictionary(t => t.Key, t => t.Key.Transform.Position);
            rig.Host.Step();
            // A destroyed insect has left the pool, so its Last stays at the final position it was
            // seen in.
            foreach (var insect in rig.Registry.pathObjectPool)
            {
                if (!tracks.TryGetValue(insect, out var track))
                {
                    tracks[insect] = track = new Track();
                    Assert.Same(kind == PathObject.Type.FLY ? rig.FlyParent : rig.GroundParent, insect.Transform.Parent);
                }

                var now = insect.Transform.Position;
                track.Last = new Vector2(now.X, now.Y);
                track.Positions.Add(track.Last);
                // The first 45 frames are left out to let the insect turn from its spawn heading.
                // An insect that did not move has no direction, and normalizing a zero vector
                // would give NaN.
                if (before.TryGetValue(insect, out var was) && track.Positions.Count > 45 && was != now)
                {
                    var way = Vector2.Normalize(new Vector2(now.X - was.X, now.Y - was.Y));
                    var up = insect.Transform.Up;
                    // Rounding can push the dot product just past 1, where Acos returns NaN.
                    var cos = Math.Clamp(Vector2.Dot(way, new Vector2(up.X, up.Y)), -1f, 1f);
                    track.Misalignment.Add(MathF.Acos(cos) * 57.29578f);
                }
            }
        }

        Assert.Equal(2, tracks.Count);
        Assert.Empty(rig.Registry.pathObjectPool);
        var curve = path.bezierPoints;
        var end = new Vector2(curve[^1].X, curve[^1].Y);
        foreach (var (insect, track) in tracks)
        {
            Assert.False(insect.IsLive());
            Assert.True(track.Positions.Count > 120, $"{insect.Name} lived {track.Positions.Count} frames");

            // Corners are cut by at most the reach radius.
            Assert.All(track.Positions, p => Assert.True(DistanceToCurve(curve, p) <= 0.11f, $"{p} is off the curve"));

            // Last seen the frame before it reached the end: one step and the reach radius away.
            Assert.True(Vector2.Distance(end, track.Last) <= 0.11f + (path.objectsSpeed / 60f), $"{insect.Name} left at {track.Last}");
            Assert.True(Playfield.IsHidden(track.Last.X, track.Last.Y));

            // The heading trails the turns a little; it never points far from the way.
            var sorted = track.Misalignment.OrderBy(a => a).ToList();
            // The index cuts off the worst twentieth: of 200 sorted angles it picks number 190,
            // counted from 0.
            Assert.True(sorted[(int)(sorted.Count * 0.95f)] < 30f, $"95th percentile {sorted[(int)(sorted.Count * 0.95f)]} degrees");
            Assert.True(sorted[^1] < 60f, $"worst {sorted[^1]} degrees");
        }
    }
}
