/*
 * Plays real endless runs on a headless host, started through EndlessRig, to check that combo
 * scoring and target rings work there too. One test arranges the insects by hand and drags a
 * single stroke through them; the other compares a wanted insect with a decoy.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Combos;
using Swatfest.Platform.Drawing;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.Endless;

/// <summary>A run plays as a level does: a stroke's chain scores and shows on its own HUD, and the target rings are worn.</summary>
[Collection(GameStatics.Name)]
public sealed class EndlessComboTests
{
    [Fact]
    public void TwoWantedBugsInOneStrokeOfARunScoreTheComboBonus_AndTheHudShowsTheChain()
    {
        using var host = EndlessRig.AtEndlessScreen();
        var run = EndlessRig.Start(host);
        var game = GameManager.instance!;
        var row = new List<PathObject>();
        foreach (var x in new[] { -1.0f, 0.2f })
        {
            // Insects already in the row are excluded, so the second pick is a different one.
            row.Add(LevelRig.PutDown(host, insect => insect.isTarget && !row.Contains(insect), new Vector3(x, 0.4f, 0f)));
        }

        // All other insects are stopped and moved far off, so that only the two in the row can
        // meet the stroke and change the score.
        foreach (var other in host.World.FindComponents<PathObject>().Where(insect => !row.Contains(insect)))
        {
            other.Stop();
            other.Transform.Position = new Vector3(40f, 40f, 0f);
        }

        var before = game.levelScore;
        // The stroke runs from x -1.8 to 1.0 at the row's height, crossing the insects at -1.0 and
        // 0.2 in one move.
        host.PressAtWorld(new Vector3(-1.8f, 0.4f, 0f));
        host.MoveToWorld(new Vector3(1.0f, 0.4f, 0f));
        host.Step();

        Assert.False(run.over);
        Assert.Equal(2 * GameManager.TargetPoints + Combo.Bonus(2), game.levelScore - before);
        Assert.Equal(2, host.World.FindComponent<ComboChain>()!.Shown);
    }

    [Fact]
    public void WithClearTargetsOnTheRunsWantedBugsWearTheRing()
    {
        using var host = EndlessRig.AtEndlessScreen();
        GameOptions.clearTargets = true;
        EndlessRig.Start(host);
        var wanted = LevelRig.Walking(host, p => p.isTarget);
        var decoy = LevelRig.Walking(host, p => !p.isTarget);
        host.Step();

        // A missing mark, a mark without a renderer and a disabled renderer all count as no ring.
        bool Ringed(PathObject insect) => insect.Transform.Find(Swatfest.Content.Options.TargetMarkTemplate.Name)?.SceneObject.GetComponent<SpriteRenderer>() is { Enabled: true };

        Assert.Equal((true, false), (Ringed(wanted), Ringed(decoy)));
    }
}
