namespace Norvale.Swatfest.Game;

public sealed partial class PathObject
{
    /// <summary>Decides the parent an insect is placed under and whether it may carry a trail.</summary>
    public enum Type
    {
        FLY = 0,
        GROUND = 1,
    }
}
