using System;

namespace Swatfest.Content.Sound.Synthesis;

internal static class Pitch
{
    /// Equal temperament, MIDI numbering: 69 is A4 at 440 Hz, 60 is middle C.
    public static double Frequency(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
