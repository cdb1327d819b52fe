/*
 * Checks which ground belongs to a level, first by asking LevelGrounds directly and then by
 * loading the game scene and reading the sprite it laid down. The class sits in the GameStatics
 * collection, so xUnit does not run it alongside other tests of that collection.
 */
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Platform.Drawing;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.Content.Art;

/// <summary>The ground changes with the level range: ten levels to a look, the last look for anything beyond.</summary>
[Collection(GameStatics.Name)]
public sealed class LevelGroundsTests
{
    /// <summary>
    /// The pairs 10 and 11, 20 and 21 pin the borders; zero and negative levels get the first
    /// ground.
    /// </summary>
    [Theory]
    [InlineData(1, "Hud.Lawn")]
    [InlineData(10, "Hud.Lawn")]
    [InlineData(11, "Hud.Meadow")]
    [InlineData(20, "Hud.Meadow")]
    [InlineData(21, "Hud.Terrace")]
    [InlineData(30, "Hud.Terrace")]
    [InlineData(31, "Hud.Terrace")]
    [InlineData(0, "Hud.Lawn")]
    [InlineData(-15, "Hud.Lawn")]
    public void Each_range_of_ten_levels_has_its_ground(int level, string ground) =>
        Assert.Equal(ground, LevelGrounds.ForLevel(level).Name);

    [Fact]
    public void The_three_grounds_look_different()
    {
        var all = LevelGrounds.All();

        // All three pairs are compared, because two grounds that both differ from the middle one
        // could still look alike.
        Assert.True(ArtSet.ChangedShare(all[0], all[1]) > 0.5, "lawn and meadow");
        Assert.True(ArtSet.ChangedShare(all[1], all[2]) > 0.5, "meadow and terrace");
        Assert.True(ArtSet.ChangedShare(all[0], all[2]) > 0.5, "lawn and terrace");
    }

    [Theory]
    [InlineData(4, "Hud.Lawn")]
    [InlineData(12, "Hud.Meadow")]
    [InlineData(27, "Hud.Terrace")]
    public void The_game_scene_lays_the_selected_levels_ground_under_the_play(int level, string ground)
    {
        using var host = LevelRig.Load(level);

        // The scene object is called "Lawn" whichever ground it carries; only its sprite tells
        // them apart.
        var lawn = host.World.Find("Lawn")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(ground, lawn.sprite!.Name);
    }
}
