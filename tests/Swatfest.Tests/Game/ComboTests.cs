using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Combos;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>Wanted bugs smashed in a row by one stroke of the swatter: a rising bonus, a rising squash, and the chain on the HUD.</summary>
[Collection(GameStatics.Name)]
public sealed class ComboTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(2, 5, 2)]
    [InlineData(3, 10, 4)]
    [InlineData(5, 20, 8)]
    [InlineData(6, 25, 10)]
    [InlineData(7, 25, 12)]
    [InlineData(40, 25, 12)]
    public void TheBonusAndThePitchRiseWithTheChainUpToTheirCeilings(int chain, int bonus, int semitones)
    {
        Assert.Equal(bonus, Combo.Bonus(chain));
        Assert.Equal(MathF.Pow(2f, semitones / 12f), Combo.Pitch(chain), 4);
    }

    /// <summary>W a wanted hit, D a decoy, | the end of a stroke and the start of the next; the chain and the bonus after each, and how many combo steps were scored.</summary>
    [Theory]
    [InlineData("WWW", "1 2 3", "0 5 10", 2)]
    [InlineData("WWDWW", "1 2 0 1 2", "0 5 - 0 5", 2)]
    [InlineData("WW|WW", "1 2 0 1 2", "0 5 - 0 5", 2)]
    public void AChainLastsOneStroke_AndADecoyBreaksIt(string moves, string chains, string bonuses, int steps)
    {
        var combo = new Combo();
        combo.StartStroke();
        var seenChains = new List<string>();
        var seenBonuses = new List<string>();
        foreach (var move in moves)
        {
            var bonus = "-";
            switch (move)
            {
                case 'W':
                    bonus = combo.Wanted().ToString(System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case 'D':
                    combo.Wrong();
                    break;
                default:
                    combo.EndStroke();
                    combo.StartStroke();
                    break;
            }

            seenChains.Add(combo.Chain.ToString(System.Globalization.CultureInfo.InvariantCulture));
            seenBonuses.Add(bonus);
        }

        Assert.Equal((chains, bonuses, steps), (string.Join(" ", seenChains), string.Join(" ", seenBonuses), combo.Steps));
    }

    [Fact]
    public void ASwipeOverThreeWantedBugsSquashesHigherEachTime_AndTheHudShowsTheChainUntilItFades()
    {
        // Level 5 wants beetles: three in a row on open lawn, everything else held far off.
        var (host, game) = LevelRig.Play(5);
        using var _ = host;
        var row = new List<PathObject>();
        foreach (var x in new[] { -1.5f, -0.6f, 0.3f })
        {
            row.Add(LevelRig.PutDown(host, insect => insect.isTarget && !row.Contains(insect), new Vector3(x, 0.4f, 0f)));
        }

        foreach (var other in host.World.FindComponents<PathObject>().Where(insect => !row.Contains(insect)))
        {
            other.Stop();
            other.Transform.Position = new Vector3(40f, 40f, 0f);
        }

        var squashesBefore = Squashes(host).Count;
        host.PressAtWorld(new Vector3(-2.2f, 0.4f, 0f));
        host.MoveToWorld(new Vector3(1.2f, 0.4f, 0f));
        host.Step();

        Assert.All(row, bug => Assert.True(bug.IsDestroying()));
        Assert.Equal("SCORE : 45", game.scoreText!.text);
        var pitches = Squashes(host).Skip(squashesBefore).ToArray();
        Assert.Equal(new[] { 1f, Combo.Pitch(2), Combo.Pitch(3) }, pitches);
        var chain = host.World.FindComponent<ComboChain>()!;
        var pop = host.World.FindComponent<ComboPop>()!;
        Assert.Equal((3, "COMBO x3", "+10 BONUS"), (chain.Shown, pop.chainText!.text, pop.bonusText!.text));

        // Lifted, the chain lingers on the HUD a moment, then goes; the next tap starts a new chain.
        host.Release();
        host.RunSeconds(ComboChain.Linger - 0.1f);
        Assert.Equal(3, chain.Shown);
        host.RunSeconds(ComboChain.Fade + 0.2f);
        Assert.Equal(0, chain.Shown);

        var spot = LevelRig.OpenGround(host);
        LevelRig.PutDown(host, insect => insect.isTarget, spot);
        host.TapWorld(spot);
        Assert.Equal(("SCORE : 55", 0), (game.scoreText.text, game.Combo.Chain));
        Assert.Equal(1f, Squashes(host).Last());
    }

    private static List<float> Squashes(Swatfest.Platform.Hosting.HeadlessHost host) =>
        host.World.Audio.Played.Where(p => p.Clip.StartsWith("Squash", StringComparison.Ordinal)).Select(p => p.Pitch).ToList();
}
