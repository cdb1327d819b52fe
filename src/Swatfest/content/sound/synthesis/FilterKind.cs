namespace Swatfest.Content.Sound.Synthesis;

public enum FilterKind
{
    LowPass,
    HighPass,

    /// Peak gain 1 at the centre frequency.
    BandPass,
}
