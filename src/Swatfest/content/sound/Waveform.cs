/*
 * Names the wave shapes, numbered from 0 in declaration order.
 */
namespace Swatfest.Content.Sound;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Pulse,
    Saw,
}
