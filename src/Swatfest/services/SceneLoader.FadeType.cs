namespace Norvale.Swatfest.Utility;

public sealed partial class SceneLoader
{
    public enum FadeType
    {
        /// <summary>The overlay fades in, covering the scene.</summary>
        FADE_IN = 0,

        /// <summary>The overlay fades out, revealing the scene.</summary>
        FADE_OUT = 1,
    }
}
