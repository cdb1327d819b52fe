/*
 * Checks the geometry that MapTrail computes from a level count alone, without a host or a scene.
 * Positions are in pixels on a view 720 wide and 1280 high, with X measured from the middle and Y
 * growing upwards. One test keeps levels, scroll targets and flag inside the map; the other
 * compares boxes around buttons and marker for every pair of levels.
 */
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Map;
using Xunit;

namespace Swatfest.Tests.Map;

/// <summary>The trail's layout for any number of levels, as the data file grows.</summary>
public sealed class MapTrailTests
{
    /// <summary>Below the title bar of the map's top edge.</summary>
    private const float FirstScreenTop = 1280f - 150f;

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(16)]
    [InlineData(30)]
    [InlineData(45)]
    public void EveryLevelFitsAndEveryScrollToALevelEndsInsideTheMap(int count)
    {
        var trail = new MapTrail(count);
        Assert.True(trail.Height >= 1280f);
        Assert.Equal(trail.Height - 1280f, trail.ScrollRange);
        Assert.All(Enumerable.Range(1, System.Math.Min(count, Levels.UnscrolledLevels)), id => Assert.True(trail.LevelAt(id).Y < FirstScreenTop, $"level {id} is under the title bar"));
        // Half the view is 360, so taking off half a button keeps the whole button on screen, not
        // just its centre.
        Assert.All(Enumerable.Range(1, count), id => Assert.InRange(System.Math.Abs(trail.LevelAt(id).X), 0f, 360f - LevelButtonTemplate.Size / 2f));
        // Enumerable.Range throws on a negative count, so Max turns a map with too few levels to
        // scroll into an empty range, which passes.
        Assert.All(Enumerable.Range(Levels.UnscrolledLevels + 1, System.Math.Max(0, count - Levels.UnscrolledLevels)), id => Assert.InRange(trail.ScrollFor(id), 0f, trail.ScrollRange));
        Assert.True(trail.FlagAt.Y < trail.Height - 120f, "the flag sticks out of the top of the map");
    }

    /// <summary>A button's face and its row of stars below it, and the marker over it, as boxes (centre offset, size).</summary>
    private static readonly (Vector2 At, Vector2 Size)[] ButtonParts = { (Vector2.Zero, new(124f, 124f)), (new(0f, -70f), new(130f, 44f)) };

    /// <summary>
    /// The box covers the marker's whole bob: it is BobHeight taller than the 96 pixel marker and
    /// its centre is raised by half of that, so the lower edge stays at the resting position.
    /// </summary>
    private static readonly (Vector2 At, Vector2 Size) MarkerPart = (new(0f, Level.MarkerLift * 128f + HighLightTemplate.BobHeight / 2f), new(84f, 96f + HighLightTemplate.BobHeight));

    /// <summary>
    /// The comparison is strict, so boxes that only touch do not overlap: two 124 wide faces with
    /// centres 124 apart pass.
    /// </summary>
    private static bool Overlap((Vector2 At, Vector2 Size) a, (Vector2 At, Vector2 Size) b) =>
        System.Math.Abs(a.At.X - b.At.X) < (a.Size.X + b.Size.X) / 2f && System.Math.Abs(a.At.Y - b.At.Y) < (a.Size.Y + b.Size.Y) / 2f;

    [Theory]
    [InlineData(30)]
    [InlineData(12)]
    [InlineData(6)]
    public void NoButtonCoversAnotherAndTheMarkerCoversNone(int count)
    {
        var trail = new MapTrail(count);
        for (var id = 1; id <= count; id++)
        {
            // Each pair is visited in both orders, because the marker check is one-sided: it sets
            // the marker on id against the parts of other.
            for (var other = 1; other <= count; other++)
            {
                if (other == id)
                {
                    continue;
                }

                var here = trail.LevelAt(id);
                var there = trail.LevelAt(other);
                foreach (var part in ButtonParts)
                {
                    var placed = (part.At + there, part.Size);
                    Assert.False(ButtonParts.Any(mine => Overlap((mine.At + here, mine.Size), placed)), $"levels {id} and {other} overlap");
                    Assert.False(Overlap((MarkerPart.At + here, MarkerPart.Size), placed), $"the marker on {id} covers level {other}");
                }
            }
        }
    }
}
