/*
 * Builds small UI scenes, runs them in a headless host and checks where things land and how they
 * answer the pointer. The expected numbers rest on one scale: a 720 x 1280 screen shows ten world
 * units of height, which makes 128 pixels a unit, with the world's origin at the screen's centre
 * and y pointing up. Scenes are put together before the host starts; positions are read after the
 * start or after a further step, once layout has run. Taps, presses and moves go through the host
 * in screen pixels.
 */
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Xunit;
using static Swatfest.Tests.Platform.UITestScene;

namespace Swatfest.Tests.Platform.UI;

public sealed class CameraAndUITests
{
    /// <summary>
    /// The width follows from the aspect: 720 / 1280 = 0.5625, so ten units of height give 5.625 of
    /// width, or 2.8125 on each side of the centre. Screen y = 0 is the bottom edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -2.8125f, -5f)]
    [InlineData(720f, 0f, 2.8125f, -5f)]
    [InlineData(0f, 1280f, -2.8125f, 5f)]
    [InlineData(720f, 1280f, 2.8125f, 5f)]
    [InlineData(360f, 640f, 0f, 0f)]
    public void ScreenCornersMapToTheEdgesOfTheTenUnitView(float sx, float sy, float wx, float wy)
    {
        using var host = new HeadlessHost();
        var world = host.World.Camera.ScreenToWorld(new Vector2(sx, sy));
        Near(new Vector3(wx, wy, 0f), world);
        // Compared exactly, so the way back must return the very pixel that went in.
        Assert.Equal(new Vector2(sx, sy), host.World.Camera.WorldToScreen(world));
        Assert.Equal(0.5625f, host.World.Camera.Aspect, 4);
    }

    [Fact]
    public void ACornerAnchoredRectangleHasTheWorldPositionTheCanvasImplies()
    {
        var canvas = Canvas("Canvas");
        // 100 x 100 reference pixels, pivot centre, 50 px in from the top-right corner.
        var badge = Rect("Badge", canvas, new Vector2(1, 1), new Vector2(100, 100), new Vector2(-50, -50));
        var stretched = new SceneObject("Panel", canvas.Transform);
        var panelRect = stretched.Add(new UIRect().Stretch(left: 20, bottom: 40, right: 20, top: 40));
        using var host = Start(canvas);

        // 1280 reference pixels are 10 units: 128 px a unit; the corner is at (2.8125, 5).
        Near(new Vector3(2.8125f - 50f / 128f, 5f - 50f / 128f, 0f), badge.Transform.Position);
        // The margins come off the canvas size: 720 - 20 - 20 = 680 and 1280 - 40 - 40 = 1200.
        // Being equal on opposite sides, they leave the centre at the origin.
        Assert.Equal(new Vector2(680, 1200), panelRect.Size);
        Near(Vector3.Zero, stretched.Transform.Position);
        // The badge covers the 100 px next to the corner, and 0.2 units is 25.6 px in from it, so
        // the point lies inside.
        Assert.True(badge.GetComponent<UIRect>()!.Contains(new Vector3(2.8125f - 0.2f, 5f - 0.2f, 0f)));
    }

    [Fact]
    public void CanvasesDeepInTheHierarchyOrAddedDuringPlayAreLaidOut()
    {
        // The layout walks only the canvases' trees, found again when the hierarchy changes.
        var world = new SceneObject("World");
        var nested = Canvas("Nested");
        nested.Transform.SetParent(new SceneObject("Holder", world.Transform).Transform);
        // The same rectangle as a badge in a top-level canvas would have, so depth in the
        // hierarchy must make no difference to its place.
        var early = Rect("Early", nested, new Vector2(1, 1), new Vector2(100, 100), new Vector2(-50, -50));
        var later = new SceneObject("Later", world.Transform);
        var badge = new SceneObject("Badge", later.Transform);
        // Anchored to the bottom-left corner, but with no canvas above it yet, so its place on
        // screen is settled only once one is added below.
        badge.Add(new UIRect().At(Vector2.Zero, new Vector2(100, 100), new Vector2(50, 50)));
        using var host = Start(world);
        Near(new Vector3(2.8125f - 50f / 128f, 5f - 50f / 128f, 0f), early.Transform.Position);

        // A canvas given to a live object lays out the rectangles already under it.
        later.Add(new Canvas());
        // The new canvas takes effect in the next step, which puts the badge 50 px in from the
        // bottom-left corner.
        host.Step();
        Near(new Vector3(-2.8125f + 50f / 128f, -5f + 50f / 128f, 0f), badge.Transform.Position);
    }

    [Fact]
    public void MovingARectangleInCodeKeepsTheMoveThroughLayout()
    {
        var canvas = Canvas("Canvas");
        var box = Rect("Box", canvas, new Vector2(0.5f, 0.5f), new Vector2(10, 10));
        using var host = Start(canvas);
        box.Transform.Position = new Vector3(1f, 2f, 0f);
        // Several steps, because a layout that still used the old anchored position would pull the
        // box back to the centre.
        host.Step(3);
        Near(new Vector3(1f, 2f, 0f), box.Transform.Position);
        // The move is kept by turning it into an anchored position: 1 and 2 units from the centre
        // anchor are 128 and 256 px.
        Assert.Equal(new Vector2(128f, 256f), box.GetComponent<UIRect>()!.anchoredPosition);
    }

    [Fact]
    public void AButtonClicksOnPressAndReleaseOverItOnly()
    {
        var canvas = Canvas("Canvas");
        var o = Rect("Play", canvas, new Vector2(0.5f, 0.5f), new Vector2(200, 100));
        o.Add(new UIImage());
        var clicks = Counter(o.Add(new Button()));
        using var host = Start(canvas);
        var centre = ScreenOf(host, o);

        host.TapScreen(centre);
        Assert.Equal(1, clicks());
        Assert.True(host.World.Input.PressStartedOverUI);

        host.PressAt(centre);
        // The button reaches 100 px to each side of its centre, so 300 px is well off it while
        // still on the screen. A press that ends there must not count.
        host.MoveTo(centre + new Vector2(300, 0));
        host.Release();
        Assert.Equal(1, clicks());

        // A press on empty screen must clear the flag that the earlier press on the button set.
        host.TapScreen(new Vector2(10, 10));
        Assert.False(host.World.Input.PressStartedOverUI);

        o.GetComponent<Button>()!.interactable = false;
        host.TapScreen(centre);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void AnOverlayGroupThatBlocksInputSwallowsTheClickUntilItIsCleared()
    {
        var canvas = Canvas("Canvas");
        var o = Rect("Play", canvas, new Vector2(0.5f, 0.5f), new Vector2(200, 100));
        o.Add(new UIImage());
        var clicks = Counter(o.Add(new Button()));
        var overlayCanvas = Canvas("Overlay", sortOrder: 100);
        var cover = new SceneObject("Cover", overlayCanvas.Transform);
        cover.Add(new UIRect().Stretch());
        cover.Add(new UIImage { raycastTarget = true, color = Color.Black });
        // The group is fully transparent and still swallows the tap: blocking depends on
        // blocksInput, not on what can be seen.
        var group = cover.Add(new UIGroup { alpha = 0f, blocksInput = true });
        using var host = Start(canvas, overlayCanvas);
        var centre = ScreenOf(host, o);

        host.TapScreen(centre);
        Assert.Equal(0, clicks());

        // The cover image remains a raycast target, so this flag alone decides whether the tap
        // reaches the button. It takes effect without a step in between.
        group.blocksInput = false;
        host.TapScreen(centre);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void TheScrollViewDragsScrollsByWheelAndStaysClamped()
    {
        var canvas = Canvas("Canvas");
        var view = new SceneObject("View", canvas.Transform);
        var viewRect = view.Add(new UIRect().Stretch());
        view.Add(new UIImage());
        var content = new SceneObject("Content", view.Transform);
        // Hung from the view's top edge and as wide as the view. Both anchors have the same y, so
        // sizeDelta.Y is the full height of 3000.
        var contentRect = content.Add(new UIRect { anchorMin = new Vector2(0, 1), anchorMax = new Vector2(1, 1), pivot = new Vector2(0.5f, 1), sizeDelta = new Vector2(0, 3000) });
        var scroll = view.Add(new ScrollView { content = contentRect });
        using var host = Start(canvas);
        Assert.Equal(3000f - 1280f, scroll.ScrollRange);

        // Finger up by 300 px of a 1280 px screen: the content follows it up.
        host.PressAt(new Vector2(360, 400));
        for (var y = 420; y <= 700; y += 20)
        {
            host.MoveTo(new Vector2(360, y));
        }

        host.Release();
        // The lower bound is the finger's 300 px, less one for rounding; the upper leaves room for
        // some extra travel. Content moving the wrong way would be held at 0 and fail.
        Assert.InRange(scroll.Offset, 299f, 400f);
        // Lets any motion left over from the drag play out, since that too must stay within the
        // range.
        host.RunSeconds(3f);
        Assert.InRange(scroll.Offset, 0f, scroll.ScrollRange);

        scroll.ScrollTo(-500f);
        Assert.Equal(0f, scroll.Offset);
        scroll.ScrollTo(1e6f);
        Assert.Equal(scroll.ScrollRange, scroll.Offset);
    }

    /// <summary>
    /// However the content is anchored and pivoted, its top can come down no further than the view's
    /// top and its foot no higher than the view's foot: a map that starts at its foot scrolls as far.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 3000f)]
    [InlineData(0f, 0f, 3000f)]
    [InlineData(1f, 0.4266667f, 3000f)]
    [InlineData(0.5f, 0.5f, 2000f)]
    [InlineData(1f, 1f, 800f)]
    public void AScrolledContentNeverLeavesAGapAtEitherEnd(float anchorY, float pivotY, float height)
    {
        var canvas = Canvas("Canvas");
        var view = new SceneObject("View", canvas.Transform);
        view.Add(new UIRect().Stretch());
        view.Add(new UIImage());
        var content = new SceneObject("Content", view.Transform);
        // Anchor and pivot decide where the content starts. With a pivot of 0.4266667, 1280 of the
        // 3000 px lie below it, so hanging it from the view's top puts the content's foot at the
        // view's foot.
        var contentRect = content.Add(new UIRect().At(new Vector2(0.5f, anchorY), new Vector2(720f, height), ownPivot: new Vector2(0.5f, pivotY)));
        var scroll = view.Add(new ScrollView { content = contentRect });
        using var host = Start(canvas);

        // Corner 1 is at the top and corner 0 at the bottom. Times 128 they are pixels from the
        // screen's centre, so the view runs from 640 down to -640. Being functions, they read the
        // corners afresh after each scroll.
        float Top() => contentRect.WorldCorners()[1].Y * 128f;
        float Foot() => contentRect.WorldCorners()[0].Y * 128f;
        scroll.ScrollTo(-1e6f);
        // The step lets layout move the content before its corners are read.
        host.Step();
        Assert.Equal(640f, Top(), 1);
        scroll.ScrollTo(1e6f);
        host.Step();
        // Content shorter than the view cannot scroll and stays at the top: at 800 px its foot is
        // at 640 - 800 = -160, and the range is 0.
        Assert.Equal(height >= 1280f ? -640f : 640f - height, Foot(), 1);
        Assert.Equal(System.Math.Max(0f, height - 1280f), scroll.ScrollRange);
    }

    [Fact]
    public void AStackLinesUpItsActiveChildrenWithSpacing()
    {
        var canvas = Canvas("Canvas");
        var panel = Rect("Panel", canvas, new Vector2(0.5f, 0.5f), new Vector2(200, 600));
        panel.Add(new UIStack { spacing = 10f, padding = 20f });
        var first = Rect("A", panel, Vector2.Zero, new Vector2(100, 100));
        var hidden = Rect("Hidden", panel, Vector2.Zero, new Vector2(100, 100));
        // The inactive child sits between the other two, so if the stack counted it, B would land
        // 110 px lower: its 100 plus one spacing.
        hidden.SetActive(false);
        var second = Rect("B", panel, Vector2.Zero, new Vector2(100, 50));
        using var host = Start(canvas);

        // Panel top edge is 300 px above its centre; A's centre sits 20 + 50 px below it, B's 20 + 100 + 10 + 25.
        Near(new Vector3(0f, (300f - 70f) / 128f, 0f), first.Transform.Position);
        // The children were anchored to the panel's bottom-left corner, yet x is 0: the stack
        // centres them across and overrides their own anchoring.
        Near(new Vector3(0f, (300f - 155f) / 128f, 0f), second.Transform.Position);
    }
}
