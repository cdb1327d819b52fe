/*
 * Drives a headless host's pointer and checks the swatter cursor held in the static
 * GameCursor.instance: where it stands, whether it is drawn, and when its trail is active. Tests
 * of the pointer itself start at the title, while tests of the swipe start in level 1, where the
 * trail answers to press, release, pause and dialogs. The last test loads scenes to check that one
 * cursor instance outlives them. Because that instance is static, the class joins the collection
 * that does not run in parallel.
 */
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Xunit;
using GameCursor = Norvale.Swatfest.Game.Cursor;

namespace Swatfest.Tests.Game;

/// <summary>The one cursor of a run, on a desktop: it follows the pointer everywhere and draws the swipe during play.</summary>
[Collection(GameStatics.Name)]
public sealed class CursorTests
{
    [Fact]
    public void TheCursorFollowsThePointerAndHidesTheSystemPointer()
    {
        using var host = PlayRig.StartAtTitle();
        var cursor = GameCursor.instance!;

        // Two separate points tell following apart from being placed once. Each is turned into
        // world units by the camera, with z kept at 0, and pos must agree with the transform.
        foreach (var screen in new[] { new Vector2(100f, 200f), new Vector2(650f, 1200f) })
        {
            host.MoveTo(screen);
            var world = host.World.Camera.ScreenToWorld(screen);
            Assert.Equal(new Vector3(world.X, world.Y, 0f), cursor.Transform.Position);
            Assert.Equal(cursor.Transform.Position, cursor.pos);
        }

        Assert.False(host.World.Input.CursorVisible);
        Assert.True(cursor.shadow!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSwatterIsNotDrawnBeforeThePointerIsKnownNorAfterItLeaves_TheSystemPointerShowsThen()
    {
        using var host = PlayRig.StartAtTitle();
        var cursor = GameCursor.instance!;
        // Each call draws a fresh frame. Either sprite counts, so false means that the swatter and
        // its shadow are both gone.
        bool SwatterDrawn() => host.Draw().Items.Any(i => i.Sprite == HudArt.Cursor || i.Sprite == HudArt.CursorShadow);

        // No move has been sent yet, so the position is unknown. In each pair the two flags are
        // opposite: exactly one of the swatter and the system pointer shows.
        Assert.Equal((false, true), (SwatterDrawn(), host.World.Input.CursorVisible));

        host.MoveTo(new Vector2(300f, 600f));
        Assert.Equal((true, false), (SwatterDrawn(), host.World.Input.CursorVisible));

        host.PointerLeaves();
        Assert.Equal((false, true), (SwatterDrawn(), host.World.Input.CursorVisible));

        host.MoveTo(new Vector2(10f, 1270f));
        Assert.True(SwatterDrawn());
        Assert.True(cursor.shadow!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void DuringPlayTheTrailShowsOnlyWhileThePointerIsHeld()
    {
        var (host, _) = LevelRig.Play(1);
        using var __ = host;
        var trail = GameCursor.instance!.trailRenderer!;
        var spot = LevelRig.OpenGround(host, lane: 0.5f);
        Assert.False(trail.ActiveSelf);

        host.PressAtWorld(spot);
        Assert.True(trail.ActiveSelf);
        host.MoveToWorld(spot + new Vector3(0.5f, 0f, 0f));
        Assert.True(trail.ActiveSelf);
        host.Release();
        Assert.False(trail.ActiveSelf);
        // A move without a press must not bring the trail back.
        host.MoveToWorld(spot);
        Assert.False(trail.ActiveSelf);
    }

    [Theory]
    [InlineData("LeaveConfirmDialog/Buttons/NoButton")]
    [InlineData("LeaveConfirmDialog")]
    public void APressWithADialogUpDrawsNoSwipeOverTheDialog(string where)
    {
        var (host, _) = LevelRig.Play(1);
        using var __ = host;
        UIEvents.instance!.ShowLeaveConfirmDialog();
        // Time for the dialog to come up before the press lands on it.
        host.RunSeconds(0.6f);
        var spot = host.World.Find("Dialogs")!.Transform.Find(where)!.Position;

        host.PressAtWorld(spot);
        host.MoveToWorld(spot + new Vector3(0.2f, 0f, 0f));
        host.MoveToWorld(spot + new Vector3(0.4f, 0.05f, 0f));

        // Checked twice: the trail object is inactive, and the drawn frame holds no trail item.
        Assert.False(GameCursor.instance!.trailRenderer!.ActiveSelf);
        Assert.DoesNotContain(host.Draw().Items, i => i.Kind == DrawKind.Trail);
    }

    [Fact]
    public void ASwipeOnTheLawnStopsBeingDrawnWhenADialogComesUpUnderIt()
    {
        var (host, game) = LevelRig.Play(1);
        using var __ = host;
        var spot = LevelRig.OpenGround(host, lane: 0.5f);
        host.PressAtWorld(spot);
        host.MoveToWorld(spot + new Vector3(0.3f, 0f, 0f));
        Assert.True(GameCursor.instance!.trailRenderer!.ActiveSelf);

        // The pointer is still held here, so it is the pause and not a release that must end the
        // trail.
        game.Pause();
        host.MoveToWorld(spot + new Vector3(0.6f, 0f, 0f));

        Assert.False(GameCursor.instance.trailRenderer.ActiveSelf);
    }

    [Fact]
    public void TheCursorSurvivesSceneChanges_AndACursorTheNextSceneBringsDestroysItself()
    {
        using var host = PlayRig.StartAtTitle();
        var first = GameCursor.instance!;
        // A scene whose only root is a second cursor, to compete with the surviving one.
        host.World.Scenes.Register("WithCursor", _ => new[] { CursorTemplate.Build() });

        host.World.LoadScene("Game");
        host.Step(2);
        Assert.Same(first, GameCursor.instance);
        Assert.True(first.IsLive());

        host.World.LoadScene("WithCursor");
        host.Step(2);
        Assert.Same(first, GameCursor.instance);
        // Single shows that the newcomer is gone from the world, not merely passed over as the
        // instance.
        Assert.Same(first, Assert.Single(host.World.FindComponents<GameCursor>()));

        host.MoveTo(new Vector2(360f, 640f));
        Assert.Equal(Vector3.Zero, first.Transform.Position);
    }
}
