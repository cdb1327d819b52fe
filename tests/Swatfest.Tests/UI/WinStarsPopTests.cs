using System.Collections.Generic;
using System.Linq;
using Norvale.Swatfest.Game;
using Swatfest.Content.Dialogs;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.UI;

/// <summary>The stars won pop onto the win dialog one after another, each swelling past its size and settling.</summary>
[Collection(GameStatics.Name)]
public sealed class WinStarsPopTests
{
    [Fact]
    public void EachStarWonPopsInItsTurn_AndSettlesAtItsSize()
    {
        var (host, _) = LevelRig.Play(1, levels => levels[0].targets[0].count = 1);
        using var __ = host;
        var spot = LevelRig.OpenGround(host);
        LevelRig.PutDown(host, i => i.isTarget, spot);
        host.TapWorld(spot);
        Assert.True(host.RunUntil(() => WinDialog.instance!.visible, 3f), "no win dialog");

        var lit = WinDialog.instance!.stars.Select(s => s!.Find("StarOn")!).ToArray();
        Assert.All(lit, star => Assert.True(star.SceneObject.ActiveSelf));
        var grows = new List<float[]>();
        for (var i = 0; i < 90; i++)
        {
            grows.Add(lit.Select(star => star.LocalScale.X).ToArray());
            host.Step();
        }

        // Each star is still to come while the one before it has already swollen past its size.
        for (var k = 1; k < lit.Length; k++)
        {
            var firstSwell = grows.FindIndex(g => g[k - 1] > 1.1f);
            Assert.InRange(firstSwell, 0, 89);
            Assert.Equal(0f, grows[firstSwell][k]);
        }

        Assert.All(lit, star => Assert.Equal(1f, star.LocalScale.X));
        Assert.All(Enumerable.Range(0, lit.Length), k => Assert.True(grows.Max(g => g[k]) >= WinStarsPop.Overshoot - 0.1f));
    }
}
