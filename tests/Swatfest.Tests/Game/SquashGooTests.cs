using System;
using Swatfest.Content.Game;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>The goo of a squash bursts out from under the swatter and settles, instead of being there whole at once.</summary>
[Collection(GameStatics.Name)]
public sealed class SquashGooTests
{
    [Fact]
    public void TheGooStartsSmall_SpreadsPastItsSize_AndSettlesOnIt()
    {
        var (host, _) = LevelRig.Play(1);
        using var __ = host;
        var spot = LevelRig.OpenGround(host);
        var ant = LevelRig.PutDown(host, i => i.isTarget, spot);

        host.TapWorld(spot);
        var goo = ant.Transform.Find("SquashEffect/Goo")!;
        var first = goo.LocalScale.X;
        var widest = first;
        for (var i = 0; i < 20; i++)
        {
            host.Step();
            widest = MathF.Max(widest, goo.LocalScale.X);
        }

        Assert.True(first < GameEffects.GooScale * 0.8f, $"the goo was {first} at once");
        Assert.True(widest > GameEffects.GooScale * 1.05f, $"the goo spread only to {widest}");
        Assert.Equal(GameEffects.GooScale, goo.LocalScale.X, 4);
    }
}
