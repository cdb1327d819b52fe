/*
 * Checks that LoopMix treats its buffer as a ring, so that whatever sounds past the loop's end, a
 * note or its reverb, is heard at the start. Notes are placed in beats and the output is read in
 * samples.
 */
using System;
using System.Linq;
using Swatfest.Content.Sound;
using Swatfest.Content.Sound.Synthesis;
using Xunit;

namespace Swatfest.Tests.Content.Sound;

public class LoopMixTests
{
    private const int Rate = 44100;

    [Fact]
    public void A_note_ringing_past_the_end_carries_on_at_the_start()
    {
        // 600 bpm: a beat is 4410 samples; four beats make the loop.
        var mix = new LoopMix(Rate, 600, 4);
        // Each value is its own position, so an output sample shows which note sample landed
        // there. From beat 3, 4410 samples fit and the other 1590 wrap to the start.
        var note = Enumerable.Range(1, 6000).Select(i => (float)i).ToArray();

        mix.Place(note, 3, 0.5f);
        var output = mix.Render(0);

        Assert.Equal(4 * 4410, output.Length);
        Assert.Equal(0.5f, output[3 * 4410]);
        Assert.Equal(4410 * 0.5f, output[^1]);
        Assert.Equal(4411 * 0.5f, output[0]);
        Assert.Equal(6000 * 0.5f, output[6000 - 4410 - 1]);
        Assert.Equal(0f, output[6000 - 4410]);
    }

    [Fact]
    public void Reverb_of_a_hit_at_the_end_is_heard_under_the_start()
    {
        var mix = new LoopMix(Rate, 60, 2);
        // At 60 bpm beat 1.99 is sample 87759 of 88200. The hit is a single sample, so anything
        // heard at the start is its reverb.
        mix.Place([1f], 1.99, 1, 1);

        var output = mix.Render(1);

        Assert.InRange(output[..4000].Max(Math.Abs), 1e-3f, 1f);
    }
}
