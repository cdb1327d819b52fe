/*
 * Exercises the physics world through a headless host: point and ray queries against box
 * colliders, and the motion of bodies under force, torque and gravity. Most tests build their
 * objects, hand the roots to Run, which registers and starts a scene, and then question the
 * running world; Body does the same for a single moving object. Since a frame lasts one physics
 * step, host.Step counts physics steps, and the expected numbers can be worked out by hand. Each
 * test disposes the host it is given.
 */
using System;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Physics;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.Platform.Physics;

public sealed class PhysicsTests
{
    /// <summary>
    /// Both the clock's frame length and a factor in the expected values, so the two cannot drift
    /// apart.
    /// </summary>
    private const float Step = 0.02f;

    // One frame is exactly one physics step.
    private static HeadlessHost Run(params SceneObject[] roots)
    {
        var host = new HeadlessHost(clock: new FixedClock(Step));
        // The scene is made of the very objects the test built, so references the test keeps still
        // point at what the world runs, and Assert.Same can compare them.
        host.World.Scenes.Register("S", _ => roots);
        host.Start("S");
        return host;
    }

    /// <summary>
    /// Leaves the collider at its default size, which the tests count on being 1 × 1: a box at x 2
    /// covers 1.5 to 2.5. The sprite renderer carries the sorting order that decides which of two
    /// overlapping boxes is on top.
    /// </summary>
    private static SceneObject Box(string name, float x, float y, int sortingOrder = 0, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        o.Add(new SpriteRenderer { sortingOrder = sortingOrder });
        o.Add(new BoxCollider2D());
        return o;
    }

    /// <summary>
    /// Compares by distance, so the tolerance bounds the error of both axes together; a NaN on
    /// either axis fails, because no comparison with NaN is true.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    // The box is 2 × 1 in the world, turned 45°, its centre at (3.7071, -0.2929): the parent
    // turns and moves it, the child stretches it, and the offset moves it along its own x.
    [Theory]
    [InlineData(3.7071f, -0.2929f, true)]
    [InlineData(4.0501f, 0.7359f, true)]
    [InlineData(4.0713f, 0.7996f, false)]
    [InlineData(4.7359f, 0.0501f, true)]
    [InlineData(4.7996f, 0.0713f, false)]
    [InlineData(2.6783f, -0.6358f, true)]
    [InlineData(2.6146f, -0.6571f, false)]
    [InlineData(3.3642f, -1.3217f, true)]
    [InlineData(3.3429f, -1.3854f, false)]
    [InlineData(4.6571f, -0.7429f, false)] // inside the same box unturned
    [InlineData(3f, -1f, true)] // the object's origin, half a box from the centre
    public void ATurnedStretchedBoxContainsJustWhatItCovers(float x, float y, bool inside)
    {
        var pivot = new SceneObject("Pivot");
        pivot.Transform.LocalPosition = new Vector3(3f, -1f, 0f);
        pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var bug = new SceneObject("Bug", pivot.Transform);
        bug.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
        // The scale turns the 1 × 2 size into 2 × 1 and the 0.5 offset into one unit along the
        // turned x axis, so the centre is (3, -1) + (0.7071, 0.7071).
        var box = bug.Add(new BoxCollider2D { size = new Vector2(1f, 2f), offset = new Vector2(0.5f, 0f) });
        using var host = Run(pivot);

        var point = new Vector2(x, y);
        // Asking the collider first and the world second tells a wrong shape test apart from a
        // world search that overlooks the box.
        Assert.Equal(inside, box.OverlapPoint(point));
        Assert.Same(inside ? box : null, host.World.Physics.OverlapPoint(point));
    }

    // A long thin box reaches far from its centre along one axis only: a tap near the tip of
    // a turned or mirrored one must still find it, and one just past the tip or the side must not.
    // Points are given in the box's own half sizes (1 is the edge); edges count as inside.
    [Theory]
    [InlineData(0f, 1f, 1f, 0f, true)]
    [InlineData(0f, 1f, 1f, 1f, true)] // the very corner
    [InlineData(0f, 1f, -1f, -1f, true)]
    [InlineData(0f, 1f, 1.01f, 0f, false)]
    [InlineData(0f, -1f, -1f, 1f, true)] // mirrored
    [InlineData(0f, -1f, 0f, 1.05f, false)]
    [InlineData(30f, 1f, 0.98f, 0.9f, true)]
    [InlineData(30f, 1f, 1.02f, 0f, false)]
    [InlineData(30f, 1f, 0.5f, 1.1f, false)]
    [InlineData(90f, 1f, -0.98f, 0.9f, true)]
    [InlineData(90f, 1f, 0f, -1.1f, false)]
    [InlineData(150f, -1f, 0.98f, -0.95f, true)]
    [InlineData(150f, -1f, -1.02f, 0f, false)]
    [InlineData(-70f, 1f, -0.98f, -0.98f, true)]
    [InlineData(-70f, 1f, 0.98f, 1.05f, false)]
    public void ALongTurnedBoxIsFoundOutToItsTips(float degrees, float mirror, float along, float across, bool inside)
    {
        var bug = new SceneObject("Bug");
        bug.Transform.LocalPosition = new Vector3(-2f, 1.5f, 0f);
        bug.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        // A negative x scale mirrors the box. With the size below it measures 4 × 0.25 in the
        // world, sixteen times as long as it is thick.
        bug.Transform.LocalScale = new Vector3(mirror * 2f, 0.5f, 1f);
        var box = bug.Add(new BoxCollider2D { size = new Vector2(2f, 0.5f), offset = new Vector2(0.25f, -0.5f) });
        using var host = Run(bug);

        // Half sizes become local units here: along 1 and across 1 give (0.25, -0.5) + (1, 0.25) =
        // (1.25, -0.25). TransformPoint then applies the same scale, turn and position that the
        // collider has to undo.
        var local = box.offset + new Vector2(along, across) * box.size * 0.5f;
        var point = Flat(bug.Transform.TransformPoint(new Vector3(local, 0f)));
        Assert.Equal(inside, box.OverlapPoint(point));
        Assert.Same(inside ? box : null, host.World.Physics.OverlapPoint(point));
    }

    [Theory]
    [InlineData(5, 0, false, "A")]
    [InlineData(0, 5, false, "B")]
    [InlineData(3, 3, false, "B")] // equal order: later in the hierarchy is drawn later
    [InlineData(0, 100, true, "A")] // UI is drawn over every world sprite
    public void TheColliderDrawnOnTopWins(int orderA, int orderB, bool aOnCanvas, string expected)
    {
        SceneObject first;
        SceneObject a;
        if (aOnCanvas)
        {
            first = new SceneObject("Canvas");
            first.Add(new Canvas());
            a = Box("A", 0f, 0f, orderA, first.Transform);
        }
        else
        {
            // Without a canvas A is itself the root, so Run receives A and then B in either case,
            // and B comes later in the hierarchy.
            first = a = Box("A", 0f, 0f, orderA);
        }

        var b = Box("B", 0f, 0f, orderB);
        using var host = Run(first, b);
        var physics = host.World.Physics;

        Assert.Equal(expected, physics.OverlapPoint(new Vector2(0.3f, -0.2f))?.Name);
        // A ray with no direction acts as a tap: it finds what OverlapPoint finds and reports the
        // tapped point itself as the hit.
        var tap = physics.Raycast(new Vector2(0.3f, -0.2f), Vector2.Zero);
        Assert.Equal(expected, tap.Collider?.Name);
        Assert.Equal(new Vector2(0.3f, -0.2f), tap.Point);

        // Met at the same distance along a ray, the one on top wins as well.
        var cast = physics.Raycast(new Vector2(-4f, 0f), Vector2.UnitX);
        Assert.Equal(expected, cast.Collider?.Name);
        // Both boxes have their left edge at x -0.5, so the ray meets them at the same distance
        // and only the drawing order can decide.
        Near(new Vector2(-0.5f, 0f), cast.Point);
    }

    [Theory]
    [InlineData("component")]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("destroyed")]
    public void AColliderSwitchedOffIsNeverFoundUntilSwitchedOn(string how)
    {
        // Lies under Top as a second candidate, so a query that skips Top must go on to find Floor
        // instead of merely finding nothing.
        var floor = Box("Floor", 0f, 0f, sortingOrder: -1);
        var holder = new SceneObject("Holder");
        var top = Box("Top", 0f, 0f, parent: holder.Transform);
        var collider = top.GetComponent<BoxCollider2D>()!;
        using var host = Run(floor, holder);
        var physics = host.World.Physics;
        Assert.Same(collider, physics.OverlapPoint(Vector2.Zero));

        void Switch(bool on)
        {
            switch (how)
            {
                case "component":
                    collider.Enabled = on;
                    break;
                case "object":
                    top.SetActive(on);
                    break;
                case "parent":
                    holder.SetActive(on);
                    break;
            }
        }

        if (how == "destroyed")
        {
            host.World.Destroy(top);
        }

        // For "destroyed" no case in Switch matches, so the call does nothing and only the Destroy
        // above takes Top away.
        Switch(false);
        host.Step();
        Assert.Equal("Floor", physics.OverlapPoint(Vector2.Zero)?.Name);
        Assert.Equal("Floor", physics.Raycast(new Vector2(-3f, 0f), Vector2.UnitX).Collider?.Name);

        if (how != "destroyed")
        {
            Switch(true);
            // No frame runs between switching on and asking, so the collider has to be findable at
            // once.
            Assert.Same(collider, physics.OverlapPoint(Vector2.Zero));
        }
    }

    [Fact]
    public void AClonedColliderIsFoundWhereTheCloneIs()
    {
        var template = Box("Fly", 0f, 0f);
        using var host = Run();

        // The template was never part of the running scene, which is empty. Only the clone may be
        // found: (4.4, 3.6) lies 0.4 from its centre on each axis, within the half size of 0.5,
        // and the template's own place must stay empty.
        var clone = host.World.Instantiate(template, new Vector3(4f, 4f, 0f));
        Assert.Same(clone.GetComponent<BoxCollider2D>(), host.World.Physics.OverlapPoint(new Vector2(4.4f, 3.6f)));
        Assert.Null(host.World.Physics.OverlapPoint(Vector2.Zero));
    }

    // (1, 1) is the box's own origin: where an inverse of a flat transform would wrongly land.
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, false)]
    [InlineData(0f, 1f, 1f, 1f, false)]
    [InlineData(1f, 0f, 1f, 1f, true)]
    [InlineData(1f, 1f, 0f, 1f, false)]
    public void AFlatBoxIsNeverHit(float scaleX, float scaleY, float sizeX, float sizeY, bool scaleOnParent)
    {
        var parent = new SceneObject("Parent");
        var bug = Box("Bug", 1f, 1f, parent: parent.Transform);
        var box = bug.GetComponent<BoxCollider2D>()!;
        box.size = new Vector2(sizeX, sizeY);
        (scaleOnParent ? parent : bug).Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        using var host = Run(parent);
        var physics = host.World.Physics;

        // The points are the box's unscaled origin, the world origin, where a matrix of zeros
        // would send everything, and a spot 0.2 to the side, which a box flattened only in height
        // would still span.
        foreach (var point in new[] { new Vector2(1f, 1f), Vector2.Zero, new Vector2(1.2f, 1f) })
        {
            Assert.False(box.OverlapPoint(point));
            Assert.Null(physics.OverlapPoint(point));
        }

        // One ray runs along each axis, so a box flattened to a line is met broadside by one of
        // them: zero width leaves an upright line at x 1, which the first ray crosses.
        Assert.False(physics.Raycast(new Vector2(-5f, 1f), Vector2.UnitX).Hit);
        Assert.False(physics.Raycast(new Vector2(1f, 8f), -Vector2.UnitY).Hit);
    }

    // Near covers x 1.5..2.5 and Far 4.5..5.5 on y -0.5..0.5, Far drawn on top; Tall is a box
    // stretched along its x and turned upright, so it covers x -0.5..0.5, y 4..6.
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, float.PositiveInfinity, "Near", 1.5f, 0f)]
    [InlineData(0f, 0f, 10f, 0f, float.PositiveInfinity, "Near", 1.5f, 0f)]
    [InlineData(8f, 0f, -1f, 0f, float.PositiveInfinity, "Far", 5.5f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 1.5f, "Near", 1.5f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 1.4f, null, 0f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, float.PositiveInfinity, null, 0f, 0f)]
    [InlineData(2f, 0.2f, 1f, 0f, float.PositiveInfinity, "Near", 2f, 0.2f)] // starts inside
    [InlineData(0f, -3f, 2f, 3f, float.PositiveInfinity, "Near", 1.6667f, -0.5f)]
    [InlineData(3.5f, 0.6f, 1f, 0f, float.PositiveInfinity, null, 0f, 0f)] // just over Far's top
    [InlineData(-3f, 5f, 1f, 0f, float.PositiveInfinity, "Tall", -0.5f, 5f)]
    [InlineData(-3f, 5.9f, 1f, 0f, float.PositiveInfinity, "Tall", -0.5f, 5.9f)]
    [InlineData(0f, 9f, 0f, -1f, float.PositiveInfinity, "Tall", 0f, 6f)]
    [InlineData(2f, 0f, 0f, 0f, float.PositiveInfinity, "Near", 2f, 0f)]
    [InlineData(3.5f, 0f, 0f, 0f, float.PositiveInfinity, null, 0f, 0f)]
    public void ARayFindsTheFirstColliderAlongIt(float ox, float oy, float dx, float dy, float distance, string? expected, float hitX, float hitY)
    {
        var tall = Box("Tall", 0f, 5f);
        tall.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        tall.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        using var host = Run(Box("Near", 2f, 0f), Box("Far", 5f, 0f, sortingOrder: 10), tall);

        // The direction need not have unit length, and distance is in world units: 1.5 just
        // reaches Near's edge and 1.4 falls short. From (0, -3) along (2, 3), y reaches -0.5 after
        // 2.5 / 3 of the direction, which puts x at 1.6667.
        var hit = host.World.Physics.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), distance);
        Assert.Equal(expected, hit.Collider?.Name);
        Assert.Equal(expected != null, hit.Hit);
        // On a miss the expected point is (0, 0), so a failed cast must leave Point at zero and
        // not at the end of the ray.
        Near(new Vector2(hitX, hitY), hit.Point);
    }

    /// <summary>
    /// Starts a scene holding just this body, which has no collider. The caller takes over the host
    /// and must dispose it, hence the discard variable declared with using in the tests.
    /// </summary>
    private static (HeadlessHost Host, PhysicsBody2D Body) Body(PhysicsBody2D body, Vector3 at, float rotation = 0f)
    {
        var o = new SceneObject("Bug");
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        o.Add(body);
        return (Run(o), body);
    }

    [Theory]
    [InlineData(0f, false, 0f, 0.16f, 0.48f, 7.2f)]
    [InlineData(1f, false, 0f, 0.16f, 0.2838f, 7.2f)] // 0.48 - 9.81 × 0.02
    [InlineData(1f, true, 0f, 0f, 0f, 0f)]
    [InlineData(1f, true, 1.5f, 1.5f, 0f, 0f)] // kinematic: its own velocity only
    public void OneStepOfForceTorqueAndGravity(float gravityScale, bool kinematic, float startVelocityX, float vx, float vy, float spin)
    {
        var start = new Vector3(1f, 2f, 3f);
        var (host, body) = Body(new PhysicsBody2D { gravityScale = gravityScale, isKinematic = kinematic, velocity = new Vector2(startVelocityX, 0f) }, start, rotation: 10f);
        using var _ = host;

        // With the default mass and inertia acting as 1, one step of 0.02 turns the force (8, 24)
        // into a velocity of (0.16, 0.48) and the torque 360 into a spin of 7.2. A kinematic body
        // takes none of these.
        body.AddForce(new Vector2(8f, 24f));
        body.AddTorque(360f);
        host.Step();

        Near(new Vector2(vx, vy), body.velocity, 1e-5f);
        Assert.Equal(spin, body.angularVelocity, 4);
        var moved = body.Transform.Position;
        // Position advances with the velocity the step has just produced, not the one it began
        // with: y goes from 2 to 2 + 0.48 × 0.02 = 2.0096. Depth has no part in the motion and
        // stays 3.
        Near(new Vector2(1f + vx * Step, 2f + vy * Step), Flat(moved), 1e-5f);
        Assert.Equal(3f, moved.Z);
        Assert.Equal(10f + spin * Step, body.Transform.RotationZ, 4);
    }

    [Fact]
    public void AForceLastsOneStepAndAnImpulseActsAtOnce()
    {
        var (host, body) = Body(new PhysicsBody2D { mass = 2f, inertia = 0.5f, gravityScale = 0f }, Vector3.Zero);
        using var _ = host;

        body.AddForce(new Vector2(8f, 0f));
        body.AddTorque(10f);
        // Two steps run but the force counts in the first only: 8 / 2 × 0.02 = 0.08, and for the
        // torque 10 / 0.5 × 0.02 = 0.4. A force that lingered would double both.
        host.Step(2);
        Assert.Equal(0.08f, body.velocity.X, 5);
        Assert.Equal(0.4f, body.angularVelocity, 5);

        body.AddForce(new Vector2(4f, -2f), ForceMode2D.Impulse);
        body.AddTorque(10f, ForceMode2D.Impulse);
        // An impulse is divided by mass but not multiplied by the step, and shows before any frame
        // runs: 0.08 + 4 / 2 = 2.08, -2 / 2 = -1, and for the spin 0.4 + 10 / 0.5 = 20.4.
        Near(new Vector2(2.08f, -1f), body.velocity, 1e-5f);
        Assert.Equal(20.4f, body.angularVelocity, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e-45f)]
    public void AMassForcesCannotMoveStillFalls(float mass)
    {
        // Dividing by these masses gives infinity, a reversed push or nothing at all; 1e-45 is so
        // small that its inverse overflows a float. Forces must then have no effect, while
        // gravity, which does not depend on mass, still adds -0.1962 in one step.
        var (host, body) = Body(new PhysicsBody2D { mass = mass, inertia = mass }, Vector3.Zero);
        using var _ = host;

        body.AddForce(new Vector2(8f, 24f));
        body.AddForce(new Vector2(8f, 24f), ForceMode2D.Impulse);
        body.AddTorque(360f);
        host.Step();

        Near(new Vector2(0f, -9.81f * Step), body.velocity, 1e-5f);
        Assert.Equal(0f, body.angularVelocity);
        // An infinite velocity or inverse mass multiplied by zero would give NaN, which would then
        // stay in the position for good.
        Assert.False(float.IsNaN(body.Transform.Position.X));
    }

    [Fact]
    public void ABodyMovesInWorldUnitsUnderATurnedStretchedParent()
    {
        var parent = new SceneObject("Swarm");
        parent.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var bug = new SceneObject("Bug", parent.Transform);
        var body = bug.Add(new PhysicsBody2D { gravityScale = 0f, velocity = new Vector2(1f, 0f), angularVelocity = 50f });
        using var host = Run(parent);

        host.Step();
        // The parent's x axis points along world y and is doubled, so a step taken in local units
        // would move the bug by 0.04 upwards. The velocity is in world units: x gains 1 × 0.02,
        // and the angle becomes 90 + 50 × 0.02 = 91.
        Near(new Vector2(5.02f, 5f), Flat(bug.Transform.Position), 1e-5f);
        Assert.Equal(91f, bug.Transform.RotationZ, 4);
    }

    // A force waits for the next step while time stands still, but a switched-off body drops it.
    [Theory]
    [InlineData("time", 1f)]
    [InlineData("component", 0f)]
    [InlineData("object", 0f)]
    public void ABodyMovesOnlyWhileGameTimeRunsAndItIsSwitchedOn(string how, float vy)
    {
        var (host, body) = Body(new PhysicsBody2D { velocity = new Vector2(1f, 0f), gravityScale = 0f }, Vector3.Zero);
        using var _ = host;

        void Switch(bool on)
        {
            switch (how)
            {
                case "time":
                    host.World.Time.TimeScale = on ? 1f : 0f;
                    break;
                case "component":
                    body.Enabled = on;
                    break;
                case "object":
                    body.SceneObject.SetActive(on);
                    break;
            }
        }

        Switch(false);
        body.AddForce(new Vector2(0f, 50f));
        host.Step(5);
        // The body already has a velocity of 1 along x, so staying at zero shows that the five
        // frames skipped its motion as well as the new force.
        Assert.Equal(Vector3.Zero, body.Transform.Position);

        Switch(true);
        host.Step();
        // The velocity held before the pause survives in each case. Only a force that waited adds
        // 50 × 0.02 = 1 along y; a dropped one leaves 0.
        Near(new Vector2(1f, vy), body.velocity, 1e-5f);
        Near(new Vector2(Step, vy * Step), Flat(body.Transform.Position), 1e-6f);
    }
}
