/*
 * Checks the finished sound set: length, level, centring, silent edges, equal loudness and the
 * names it accepts. Most tests read clips that Rendered keeps, so the effects are not synthesised
 * again for each case. The repeatability and background tests build new clips on purpose and
 * compare them with the kept ones sample by sample.
 */
using System;
using System.Linq;
using Swatfest.Content.Sound;
using Xunit;

namespace Swatfest.Tests.Content.Sound;

public class GameSoundsTests
{
    [Theory]
    [InlineData("ButtonClick", 0.04, 0.12)]
    [InlineData("Squash1", 0.15, 0.4)]
    [InlineData("Squash2", 0.15, 0.4)]
    [InlineData("Squash3", 0.15, 0.4)]
    [InlineData("Explode", 0.3, 0.7)]
    [InlineData("Increase", 0.3, 0.7)]
    [InlineData("Locked", 0.2, 0.5)]
    [InlineData("Aww", 0.6, 1.2)]
    [InlineData("DropStar", 0.4, 0.9)]
    [InlineData("Completed", 1.2, 2.5)]
    [InlineData("FingerPrint", 0.04, 0.15)]
    [InlineData("BackgroundMusic", 30, 120)]
    public void Every_clip_lasts_as_long_as_its_kind_of_sound(string name, double shortest, double longest)
    {
        var clip = Rendered.Get(name);

        Assert.Equal(GameSounds.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
    }

    [Theory]
    [MemberData(nameof(Rendered.AllNames), MemberType = typeof(Rendered))]
    public void No_clip_comes_near_full_scale(string name)
    {
        var samples = Rendered.Get(name).Samples;

        // Finiteness is checked on its own because LINQ's Max ranks NaN below every number, so a
        // stray NaN would slip through the peak check. That check's lower bound catches a clip
        // that is nearly silent.
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.98f);
    }

    [Theory]
    [MemberData(nameof(Rendered.AllNames), MemberType = typeof(Rendered))]
    public void Clips_are_centred_on_zero(string name)
    {
        var samples = Rendered.Get(name).Samples;

        // A mean away from zero is a constant offset, which wastes headroom and clicks where
        // playback starts or stops.
        Assert.InRange(samples.Average(s => (double)s), -0.01, 0.01);
    }

    [Theory]
    [MemberData(nameof(Rendered.EffectNames), MemberType = typeof(Rendered))]
    public void Effects_start_and_end_in_silence(string name)
    {
        var samples = Rendered.Get(name).Samples;
        // Integer division, so a rate of 44100 gives 44 samples. Both edges must stay within 0.01
        // for an effect to start and stop without a click.
        var millisecond = GameSounds.SampleRate / 1000;

        Assert.All(samples[..millisecond], s => Assert.InRange(s, -0.01f, 0.01f));
        Assert.All(samples[^millisecond..], s => Assert.InRange(s, -0.01f, 0.01f));
    }

    [Fact]
    public void Effects_are_equally_loud()
    {
        var levels = Rendered.Effects.Values.Select(c => Rendered.Rms(c.Samples)).ToArray();

        // The loudest effect may be at most 5% above the quietest in RMS. The average is checked
        // as well, because effects could be equally loud and still all too faint.
        Assert.InRange(levels.Max() / levels.Min(), 1, 1.05);
        Assert.InRange(levels.Average(), 0.1, 0.25);
    }

    [Theory]
    [MemberData(nameof(Rendered.AllNames), MemberType = typeof(Rendered))]
    public void Rendering_again_gives_the_same_samples(string name)
    {
        // Two new builds must match each other and the kept clip with no tolerance, so any noise
        // in the synthesis has to start from the same point on every build.
        var first = GameSounds.Build(name);
        var second = GameSounds.Build(name);

        Assert.Equal(name, first.Name);
        Assert.Equal(first.Samples, second.Samples);
        Assert.Equal(Rendered.Get(name).Samples, first.Samples);
    }

    // The game's sound player gets its clips made on workers; they must sound exactly like the ones made in line.
    [Theory]
    [MemberData(nameof(Rendered.EffectNames), MemberType = typeof(Rendered))]
    public void An_effect_made_in_the_background_is_the_same_sound(string name)
    {
        var later = GameSounds.BuildInBackground(name);

        Assert.Equal(name, later.Name);
        Assert.Equal(GameSounds.SampleRate, later.SampleRate);
        Assert.Equal(Rendered.Get(name).Samples, later.Samples);
    }

    [Theory]
    [InlineData(GameSounds.MusicName)]
    [InlineData("Squash4")]
    [InlineData("")]
    public void Only_effects_are_made_in_the_background(string name)
    {
        // Build accepts the music's name, but the background path refuses it just as it refuses an
        // unknown name.
        Assert.Throws<ArgumentException>(() => GameSounds.BuildInBackground(name));
    }

    [Fact]
    public void The_effect_set_holds_each_effect_under_its_own_name_and_not_the_music()
    {
        var effects = Rendered.Effects;

        // Both sides are sorted, so the dictionary's own order does not matter.
        Assert.Equal(GameSounds.EffectNames.OrderBy(n => n), effects.Keys.OrderBy(n => n));
        Assert.All(effects, pair => Assert.Equal(pair.Key, pair.Value.Name));
        Assert.DoesNotContain(GameSounds.MusicName, effects.Keys);
        Assert.Equal(GameSounds.SquashVariants, effects.Keys.Count(n => n.StartsWith("Squash", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    public void Squash_variants_differ_from_each_other(int a, int b)
    {
        // Only the samples both variants have are compared, since their lengths differ.
        var x = GameSounds.Squash(a).Samples;
        var y = GameSounds.Squash(b).Samples;
        var n = Math.Min(x.Length, y.Length);
        var dot = 0.0;
        for (var i = 0; i < n; i++)
        {
            dot += (double)x[i] * y[i];
        }

        // Dividing by both RMS values and the count gives a figure from -1 to 1 that ignores
        // volume. Were x and y the same, dot would be n * rms * rms and the result 1. The absolute
        // value is used because an inverted copy sounds the same.
        var correlation = dot / (Rendered.Rms(x[..n]) * Rendered.Rms(y[..n]) * n);
        Assert.InRange(Math.Abs(correlation), 0, 0.5);
        Assert.NotEqual(x.Length, y.Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Squash_variants_outside_the_set_are_refused(int variant)
    {
        // Variants are numbered from 1, so 0 is refused as well as 4.
        Assert.Throws<ArgumentOutOfRangeException>(() => GameSounds.Squash(variant));
    }

    [Theory]
    [InlineData("")]
    [InlineData("squash1")]
    [InlineData("Squash4")]
    public void Unknown_names_are_refused(string name)
    {
        // Names are case-sensitive: "squash1" is refused although "Squash1" is a clip.
        Assert.Throws<ArgumentException>(() => GameSounds.Build(name));
    }
}
