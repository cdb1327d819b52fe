/*
 * Starts a level in the headless host with an option set, steps it, and measures what the option
 * does to the clock, the insects, the view, the target rings or the text. The options and the
 * level's managers are static state that the tests share, so each test sets its option through the
 * callback handed to the level rig and disposes its host at the end. Where the expected value
 * depends on the level itself, a second run with the option at its normal value supplies it.
 */
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Hosting;
using Swatfest.Tests.Game;
using Xunit;
using Registry = Norvale.Swatfest.Game.Paths;

namespace Swatfest.Tests.Options;

/// <summary>What each option does to a level in play.</summary>
[Collection(GameStatics.Name)]
public sealed class OptionEffectTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, GameManager Game) Play(int level, System.Action option) => LevelRig.Play(level, _ => option());

    /// <summary>At a slower speed the clock, the insects and their spawning all run at that share of real time.</summary>
    [Theory]
    [InlineData(100)]
    [InlineData(80)]
    [InlineData(60)]
    public void AtASlowerSpeedTheClockTheInsectsAndTheSpawningSlowTogether(int speed)
    {
        var (host, _) = Play(3, () => GameOptions.gameSpeed = speed);
        using var _ = host;
        var share = speed / 100f;
        // Kept in a local, so the reading after Reference has loaded another level still comes
        // from this level's clock.
        var timer = Timer.instance!;
        var clockFrom = timer.timeCounter;
        var insect = LevelRig.Walking(host, _ => true);
        host.Step();
        var from = insect.Transform.Position;
        var clockAt = timer.timeCounter;
        var spawnedAt = Registry.instance!.pathObjectPool.Count;

        // The walk is measured over the first half second only; the further 9.5 s bring the total
        // to the 10 s that the clock check counts on.
        host.RunSeconds(0.5f);
        var walked = Vector3.Distance(from, insect.Transform.Position);
        host.RunSeconds(9.5f);

        var atFull = Reference();
        // At speed 60 the share is 0.6, so 10 real seconds must move the clock by 6, to one
        // decimal.
        Assert.Equal(10f * share, timer.timeCounter - clockAt, 1);
        Assert.Equal(atFull.Walked * share, walked, 2);
        Assert.InRange(Registry.instance.pathObjectPool.Count - spawnedAt, atFull.Spawned * share - 2, atFull.Spawned * share + 2);
        Assert.True(clockAt >= clockFrom);
    }

    /// <summary>The same measures at full speed, taken in a level of their own.</summary>
    private static (float Walked, int Spawned) Reference()
    {
        // Same level and same steps as the run it is compared with: one frame, then 0.5 s, then
        // 9.5 s. A change to the steps on one side needs the same change on the other.
        var (host, _) = Play(3, () => GameOptions.gameSpeed = 100);
        using var _ = host;
        var insect = LevelRig.Walking(host, _ => true);
        host.Step();
        var from = insect.Transform.Position;
        var spawnedAt = Registry.instance!.pathObjectPool.Count;
        host.RunSeconds(0.5f);
        var walked = Vector3.Distance(from, insect.Transform.Position);
        host.RunSeconds(9.5f);
        return (walked, Registry.instance.pathObjectPool.Count - spawnedAt);
    }

    [Fact]
    public void LeavingASlowedLevelPutsFullSpeedBack()
    {
        var (host, _) = Play(1, () => GameOptions.gameSpeed = 60);
        using var _ = host;
        // Checked first, so that the 1 at the end proves a change and not a scale that was never
        // lowered.
        Assert.Equal(0.6f, host.World.Time.TimeScale, 3);

        host.World.LoadScene("Levels");
        host.RunSeconds(PlayRig.FadeSeconds);

        Assert.Equal(1f, host.World.Time.TimeScale);
    }

    /// <summary>A wrong hit vibrates; with reduced motion the view does not shake and the squash's burst is a gentle one.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReducedMotionDrawsNoShakeAndASofterBurst(bool reduced)
    {
        var (host, _) = Play(5, () =>
        {
            GameOptions.reducedMotion = reduced;
            Settings.vibrationEnabled = true;
        });
        using var _ = host;

        // As the store's start and the options page do.
        GameOptions.Apply(host.World);
        var spot = LevelRig.OpenGround(host);
        // An insect that is not a target makes the tap below a wrong hit.
        LevelRig.PutDown(host, p => !p.isTarget, spot);
        var vibrations = host.Vibrations;

        host.TapWorld(spot);
        var offset = host.Draw().ShakeOffset;

        // The vibration comes in both cases, as reduced motion silences only the shake.
        Assert.Equal(vibrations + 1, host.Vibrations);
        Assert.Equal(reduced, offset == Vector2.Zero);
        // Single also fails the test if the hit started no burst or more than one.
        var burst = host.World.FindComponents<GentleEffect>().Single(e => e.burst != null).burst!;
        Assert.Equal(reduced ? 18 / GentleEffect.BurstShare : 18, burst.burstCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClearTargetsRingsTheWantedInsectsOnly(bool marked)
    {
        var (host, _) = Play(5, () => GameOptions.clearTargets = marked);
        using var _ = host;
        var wanted = LevelRig.Walking(host, p => p.isTarget);
        var decoy = LevelRig.Walking(host, p => !p.isTarget);
        host.Step();

        // A missing mark, a mark without a renderer and a disabled renderer all count as not
        // ringed.
        bool Ringed(PathObject insect) => insect.Transform.Find(Swatfest.Content.Options.TargetMarkTemplate.Name)?.SceneObject.GetComponent<SpriteRenderer>() is { Enabled: true };

        Assert.Equal((marked, false), (Ringed(wanted), Ringed(decoy)));

        // A hit insect must lose its ring; without the option this holds trivially, as it had
        // none.
        host.TapWorld(wanted.Transform.Position);
        host.Step();
        Assert.False(Ringed(wanted));
    }

    [Fact]
    public void LargerTextSetsTheHudAndTheDialogsAStepLarger()
    {
        float[] Sizes(bool larger)
        {
            var host = LevelRig.Load(1, _ => GameOptions.largerText = larger);
            using var _ = host;
            host.Step();
            var dialogWords = host.World.Find("Dialogs")!.GetComponentsInChildren<Swatfest.Platform.UI.UIText>(includeInactive: true);
            // Plain numbers are copied out before the host is disposed, so the two levels can be
            // compared afterwards. The first and last dialog texts stand for the rest.
            return new[] { GameManager.instance!.levelText!.fontSize, dialogWords[0].fontSize, dialogWords[^1].fontSize, GameManager.instance.scoreText!.fontSize };
        }

        var normal = Sizes(false);
        var larger = Sizes(true);

        // The score on its plate keeps its size: one step more and it would run past the plate.
        Assert.Equal(normal.Take(3).Select(s => s * LargerText.Step).Append(normal[3]), larger);
    }
}
