/*
 * Plays level 1 and presses on lawn that LevelRig.OpenGround has found empty, then counts the
 * FingerPrint objects and the print sounds together. One test follows a single mark through its
 * life, the other drags and varies only what lies under the start of the swipe.
 */
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>The mark and the sound of a press that lands on bare lawn.</summary>
[Collection(GameStatics.Name)]
public sealed class FingerPrintTests
{
    private const string PrintSound = "FingerPrint";

    [Fact]
    public void ATapOnBareLawnLeavesOneMarkAndOneSound_AndTheMarkGoesWhenItsFadeEnds()
    {
        var (host, _) = LevelRig.Play(1);
        using var __ = host;
        var spot = LevelRig.OpenGround(host);
        host.TapWorld(spot);

        var mark = Assert.Single(host.World.FindComponents<FingerPrint>());
        Assert.Equal(1, LevelRig.Played(host, PrintSound));
        Assert.Equal("FingerPrints", mark.Transform.Parent?.SceneObject.Name);
        Assert.Equal(spot.X, mark.Transform.Position.X, 3);
        Assert.Equal(spot.Y, mark.Transform.Position.Y, 3);

        // The mark is alive at 1.1 seconds and gone at 1.3, so its life must end between the two.
        host.RunSeconds(1.1f);
        Assert.True(mark.IsLive());
        host.RunSeconds(0.2f);
        Assert.False(mark.IsLive());
        Assert.Equal(1, LevelRig.Played(host, PrintSound));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ASwipeOverBareLawnLeavesNoMark_OnlyAPressThatLandedOnNothingDoes(bool startsOnAnAnt, int marks)
    {
        var (host, _) = LevelRig.Play(1);
        using var __ = host;
        // The lane is as long as the drag below, so the swipe starts with bare lawn along its way.
        var start = LevelRig.OpenGround(host, lane: 1.5f);
        var ant = startsOnAnAnt ? LevelRig.PutDown(host, i => i.isTarget, start) : null;

        host.DragWorld(new[] { start, start + new Vector3(1.5f, 0f, 0f) }, 2f);

        Assert.Equal(startsOnAnAnt, ant?.IsDestroying() ?? false);
        var prints = host.World.FindComponents<FingerPrint>();
        Assert.Equal((marks, marks), (prints.Count, LevelRig.Played(host, PrintSound)));
        // A swipe's mark stays where the press began. With no marks this check passes on an empty
        // list.
        Assert.All(prints, p => Assert.Equal(start.X, p.Transform.Position.X, 3));
    }
}
