/*
 * Leaves level 5 untouched until the hint starts, then follows it through finding an insect,
 * tracking it, being hidden by a press and returning after the release. The steps share one run,
 * and each wait counts on from the one before.
 */
using System.Numerics;
using Norvale.Swatfest.Game;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>The idle hint of level 5, where beetles are wanted and ladybirds are not.</summary>
[Collection(GameStatics.Name)]
public sealed class IdleHintTests
{
    [Fact]
    public void LeftAloneFiveSecondsTheHintFollowsAWantedInsectNearTheMiddle_ATouchHidesItAtOnce()
    {
        using var host = LevelRig.Load(5);
        // The wait ends as soon as play is live, because the idle time is measured from there.
        Assert.True(host.RunUntil(() => GameManager.instance!.isRunning, 10f));
        var game = GameManager.instance!;
        var hint = game.targetHint!;

        host.RunSeconds(4.9f);
        Assert.False(hint.isRunning);
        host.RunSeconds(0.2f);
        Assert.True(hint.isRunning);

        // The hint can be running without a target until a suitable insect comes along.
        Assert.True(host.RunUntil(() => hint.target != null, 20f), "the hint never found a beetle");
        var insect = hint.target!.SceneObject.GetComponent<PathObject>()!;
        Assert.Equal(("Beetle", true, true), (insect.SceneObject.Name, insect.isTarget, hint.image!.Enabled));
        Assert.InRange(Flat(insect.Transform.Position).Length(), 0f, 6f);

        host.RunSeconds(1f);
        Assert.Same(insect.Transform, hint.target);
        // The hint may trail its moving insect by up to 0.2 units.
        Assert.InRange(Vector2.Distance(Flat(hint.Transform.Position), Flat(insect.Transform.Position)), 0f, 0.2f);

        host.PressAtWorld(LevelRig.OpenGround(host));
        Assert.Equal((false, null, false), (hint.isRunning, hint.target, hint.image.Enabled));

        // Let go, it comes back three seconds later.
        host.Release();
        host.RunSeconds(2.9f);
        Assert.False(hint.isRunning);
        host.RunSeconds(0.2f);
        Assert.True(hint.isRunning);
    }

    /// <summary>
    /// Drops z, so that distances are measured on the lawn's plane only.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
