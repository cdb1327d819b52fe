namespace Swatfest.Content.Sound;

internal static class EffectSounds
{
    /// Each effect begins this late in its clip so the anti-click fade-in ramps over near silence
    /// instead of blunting the attack.
    public const double Lead = 0.005;

    public static double Time(int i, int sampleRate) => (double)i / sampleRate - Lead;
}
