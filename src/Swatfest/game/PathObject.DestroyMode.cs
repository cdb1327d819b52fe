namespace Norvale.Swatfest.Game;

public sealed partial class PathObject
{
    /// <summary>How a hit takes the insect apart.</summary>
    public enum DestroyMode
    {
        RAY = 0,
        SMASH = 1,
        RANDOM = 2,
        NONE = 3,
    }
}
