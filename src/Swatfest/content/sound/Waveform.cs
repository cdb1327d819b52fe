namespace Swatfest.Content.Sound;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Pulse,
    Saw,
}
