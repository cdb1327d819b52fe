using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Xunit;
using Registry = Norvale.Swatfest.Game.Paths;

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

    public static TheoryData<Vector3[], Vector3?, int?> Covers => new()
    {
        // beetles at, a ladybird at (or none), the beetle the hint may show (or none)
        { [new(-1f, 0.5f, 0f), new(1f, -1.5f, 0f)], new Vector3(-1.1f, 0.6f, 0f), 1 },
        { [new(-1f, 0.5f, 0f)], new Vector3(-0.7f, 0.2f, 0f), null },
        { [new(-1f, 0.5f, 0f)], new Vector3(1f, -1.5f, 0f), 0 },

        // Another wanted beetle close by is no risk: either may be shown.
        { [new(-1f, 0.5f, 0f), new(-0.8f, 0.5f, 0f)], null, null },
    };

    /// <summary>
    /// The hint never leads into a penalty: it shows a wanted beetle only when no ladybird lies within
    /// the swatter's reach of it, and none when every beetle is covered.
    /// </summary>
    [Theory]
    [MemberData(nameof(Covers))]
    public void TheHintShowsOnlyAWantedInsectNoOtherLiesNear(Vector3[] beetles, Vector3? ladybird, int? shown)
    {
        var (host, game) = LevelRig.Play(5);
        using var _ = host;
        var wanted = beetles.Select(at => LevelRig.PutDown(host, i => i.isTarget, at)).ToList();
        var placed = new List<PathObject>(wanted);
        if (ladybird is { } spot)
        {
            placed.Add(LevelRig.PutDown(host, i => !i.isTarget, spot));
        }

        var registry = Registry.instance!;
        registry.PausePaths();
        foreach (var other in registry.pathObjectPool.Except(placed).ToList())
        {
            other.DestroyInstance();
        }

        host.Step();
        game.OnUserBecomesIdle();
        var hint = game.targetHint!;
        var seen = new HashSet<Transform?>();
        for (var i = 0; i < 40; i++)
        {
            hint.Hide();
            host.Step();
            seen.Add(hint.target);
        }

        var expected = shown is { } index ? new HashSet<Transform?> { wanted[index].Transform }
            : ladybird == null ? wanted.Select(w => (Transform?)w.Transform).ToHashSet() : new HashSet<Transform?> { null };
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// Drops z, so that distances are measured on the lawn's plane only.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
