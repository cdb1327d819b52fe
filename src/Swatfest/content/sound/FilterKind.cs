namespace Swatfest.Content.Sound;

public enum FilterKind
{
    LowPass,
    HighPass,

    /// Peak gain 1 at the centre frequency.
    BandPass,
}
