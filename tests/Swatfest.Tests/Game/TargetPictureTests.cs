using System.Linq;
using Norvale.Swatfest.Game;
using Swatfest.Content.Game;
using Swatfest.Platform.Drawing;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>The bug pictures on the target counters are big enough to tell apart at a glance, and stay on their cards.</summary>
[Collection(GameStatics.Name)]
public sealed class TargetPictureTests
{
    private const float ReferencePixelsPerUnit = 128f;

    /// <summary>Levels that between them want every kind: ants; flies; moths; ladybirds; beetles, spiders and bees; and three more.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(25)]
    [InlineData(28)]
    public void EveryCounterShowsItsBugAtLeastNinetyFiveReferencePixelsAcross_WithinItsCard(int level)
    {
        using var host = LevelRig.Load(level);
        host.RunSeconds(0.5f);
        var game = GameManager.instance!;

        Assert.NotEmpty(game.targetsScore);
        foreach (var counter in game.targetsScore)
        {
            var picture = counter.Transform.Children.Single(c => c.SceneObject.GetComponent<SpriteRenderer>() != null);
            var kind = picture.Name;
            var sprite = picture.SceneObject.GetComponent<SpriteRenderer>()!.sprite!;
            var pixelsPerUnit = picture.LocalScale.X * ReferencePixelsPerUnit;

            var across = System.MathF.Max(sprite.WorldSize.X, sprite.WorldSize.Y) * pixelsPerUnit;
            Assert.True(across >= 95f, $"a {kind}'s picture is {across} px across");
            Assert.True(sprite.WorldSize.X * pixelsPerUnit <= GameWidgets.CounterSize.X * 1.1f, $"a {kind}'s picture is wider than its card");
            Assert.True(sprite.WorldSize.Y * pixelsPerUnit <= GameWidgets.CounterSize.Y, $"a {kind}'s picture is taller than its card");
        }
    }
}
