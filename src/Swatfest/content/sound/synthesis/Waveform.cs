/*
 * Selects the Wave function that Oscillator.Next evaluates for each sample.
 */
namespace Swatfest.Content.Sound.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Pulse,
    Saw,
}
