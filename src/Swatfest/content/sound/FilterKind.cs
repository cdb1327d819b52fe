namespace Swatfest.Content.Sound;

internal enum FilterKind
{
    LowPass,
    HighPass,

    /// Peak gain 1 at the centre frequency.
    BandPass,
}
