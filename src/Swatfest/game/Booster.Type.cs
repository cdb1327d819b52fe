namespace Norvale.Swatfest.Game;

public sealed partial class Booster
{
    /// <summary>Which booster a button is; each type keeps its own stored count.</summary>
    public enum Type
    {
        TIME_PAUSE = 0,
        LIVES_INCREMENT = 1,
        BANG_TARGETS = 2,
    }
}
