namespace Swatfest.Content.Sound.Synthesis;

/// A note of a part: when it starts and how long it is held, in beats.
internal readonly record struct Note(double Beat, double Beats, int Midi);
