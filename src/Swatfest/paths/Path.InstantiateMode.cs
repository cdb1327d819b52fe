namespace Norvale.Swatfest.Game;

public sealed partial class Path
{
    public enum InstantiateMode
    {
        /// <summary>One wave, then the path falls silent.</summary>
        ONE_SHOT = 0,

        /// <summary>Waves for as long as the path exists.</summary>
        LOOP = 1,
    }
}
