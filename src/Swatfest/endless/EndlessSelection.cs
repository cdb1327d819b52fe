namespace Norvale.Swatfest.Game;

/// <summary>Which run the endless play scene starts: the daily challenge or a free run, chosen on the Endless screen.</summary>
public static class EndlessSelection
{
    public static bool daily;
}
