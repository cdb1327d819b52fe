using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>
/// A swipe faster than the frames: the finger crosses a whole row of bugs between two frames, and the
/// controller looks under every stretch of the way, not only where the frame ends.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FastSwipeTests
{
    private const float RowY = 0.4f;
    private static readonly float[] RowX = { -1.8f, -0.9f, 0f, 0.9f };

    /// <summary>
    /// Level 5 wants beetles (W) and has ladybirds for decoys (D), with 3 lives and no score yet. The row
    /// is swept in one frame from <paramref name="fromX"/> to <paramref name="toX"/>, <paramref name="rise"/>
    /// units higher at its end; <paramref name="smashed"/> marks which bugs of the row end up smashed.
    /// Wanted bugs in a row make a combo: 10, then 15, 20, 25; a decoy breaks the chain.
    /// </summary>
    [Theory]
    [InlineData("WWWW", -2.4f, 1.5f, 0f, "XXXX", "SCORE : 70", 3, "4/10")]
    [InlineData("WWWW", 1.5f, -2.4f, 0f, "XXXX", "SCORE : 70", 3, "4/10")]
    [InlineData("WDWD", -2.4f, 1.5f, 0f, "XXXX", "SCORE : 10", 1, "2/10")]
    [InlineData("WWDW", -2.4f, 1.5f, 0f, "XXXX", "SCORE : 30", 2, "3/10")]
    [InlineData("WWWW", -2.4f, 1.5f, 0.6f, "XXXX", "SCORE : 70", 3, "4/10")]
    // The third wrong bug takes the last life and stops the play: the fourth is spared, no life goes below zero.
    [InlineData("DDDD", -2.4f, 1.5f, 0f, "XXX.", "SCORE : 0", 0, "0/10")]
    // A swipe that stops short of the row's end leaves the rest alone.
    [InlineData("WWWW", -2.4f, -0.45f, 0f, "XX..", "SCORE : 25", 3, "2/10")]
    public void EveryBugTheSwipeCrossesInOneFrameIsSmashed(string row, float fromX, float toX, float rise, string smashed, string score, int lives, string counter)
    {
        var (host, game) = LevelRig.Play(5);
        using var _ = host;
        var bugs = new List<PathObject>();
        for (var i = 0; i < row.Length; i++)
        {
            var wanted = row[i] == 'W';
            var at = new Vector3(RowX[i], RowY + rise * (RowX[i] - fromX) / (toX - fromX), 0f);
            bugs.Add(LevelRig.PutDown(host, insect => insect.isTarget == wanted && !bugs.Contains(insect), at));
        }

        // Everything else is held far off, so that only the row lies on the way.
        foreach (var other in host.World.FindComponents<PathObject>().Where(insect => !bugs.Contains(insect)))
        {
            other.Stop();
            other.Transform.Position = new Vector3(40f, 40f, 0f);
        }

        host.PressAtWorld(new Vector3(fromX, RowY, 0f));
        Assert.All(bugs, bug => Assert.False(bug.IsDestroying()));
        host.MoveToWorld(new Vector3(toX, RowY + rise, 0f));

        Assert.Equal(smashed, string.Concat(bugs.Select(bug => bug.IsDestroying() ? 'X' : '.')));
        Assert.Equal((score, lives, counter), (game.scoreText!.text, game.currentLives, game.targetsScore[0].scoreText!.text));
        host.Release();
    }
}
