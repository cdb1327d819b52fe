/*
 * Checks the arithmetic of Transform: world placement through a parent, reparenting, zero scales,
 * and child order and lookup. The objects are built directly and need no host, since a transform
 * works out its values from its parent chain. Expected vectors are worked out by hand and compared
 * through Near.
 */
using System.Numerics;
using Swatfest.Platform.Core;
using Xunit;

namespace Swatfest.Tests.Platform.Core;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual)
    {
        // A NaN distance fails this comparison as well, because comparing NaN is false.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void WorldPositionFollowsParentRotationAndScale()
    {
        var parent = new SceneObject("P");
        parent.Transform.LocalPosition = new Vector3(10, 0, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("C", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 2);

        // Scale, then rotation, then offset: (1, 0, 2) scales to (2, 0, 2), turns 90 degrees to
        // (0, 2, 2) and moves to (10, 2, 3).
        Near(new Vector3(10, 2, 3), child.Transform.Position);
        Assert.Equal(90f, child.Transform.RotationZ, 3);
        Near(new Vector3(1, 0, 2), parent.Transform.InverseTransformPoint(child.Transform.Position));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacement()
    {
        var a = new SceneObject("A");
        a.Transform.LocalPosition = new Vector3(3, 4, 0);
        var b = new SceneObject("B");
        b.Transform.LocalPosition = new Vector3(-1, 2, 0);
        b.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        a.Transform.SetParent(b.Transform);
        Near(new Vector3(3, 4, 0), a.Transform.Position);
        // The local values make up for the new parent: (3, 4) less (-1, 2) is (4, 2), and dividing
        // by 0.5 gives (8, 4). Scale becomes 1 / 0.5 = 2 in the same way.
        Near(new Vector3(8, 4, 0), a.Transform.LocalPosition);
        Near(new Vector3(2, 2, 1), a.Transform.LocalScale);
    }

    [Fact]
    public void AZeroScaleNeverTurnsIntoNaN()
    {
        var parent = new SceneObject("P");
        parent.Transform.LocalScale = new Vector3(0, 0, 0);
        var child = new SceneObject("C", parent.Transform);
        // Setting a world position has to undo the parent's scale, and with a scale of 0 that is a
        // division by zero. The test asks for no particular position, just for numbers that are
        // not NaN.
        child.Transform.Position = new Vector3(5, 5, 0);
        var p = child.Transform.Position;
        Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(p.Z));
        Assert.False(float.IsNaN(child.Transform.LocalPosition.X));

        var flat = new SceneObject("Flat");
        // A single zero axis already leaves the parent's transform without an inverse, yet reading
        // a child's position needs none and must keep x and y.
        flat.Transform.LocalScale = new Vector3(1, 1, 0);
        var under = new SceneObject("U", flat.Transform);
        under.Transform.LocalPosition = new Vector3(1, 1, 0);
        Near(new Vector3(1, 1, 0), under.Transform.Position);
    }

    [Fact]
    public void SiblingOrderAndFindByName()
    {
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root.Transform);
        var b = new SceneObject("B", root.Transform);
        // Passing the parent to the constructor is enough to attach it, so no reference is kept.
        _ = new SceneObject("Deep", b.Transform);

        b.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "B", "A" }, new[] { root.Transform.GetChild(0).Name, root.Transform.GetChild(1).Name });
        b.Transform.SetAsLastSibling();
        Assert.Equal(1, b.Transform.GetSiblingIndex());
        Assert.Same(b.Transform, root.Transform.Find("B"));
        Assert.Equal("Deep", root.Transform.Find("B/Deep")!.Name);
        // A path is followed name by name, so Deep is not found under A although it exists under
        // B.
        Assert.Null(root.Transform.Find("A/Deep"));
        Assert.Same(a.Transform, root.Transform.Find("A"));
    }
}
