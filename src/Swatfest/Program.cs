namespace Norvale.Swatfest;

// Stands in until the desktop start-up is written, so that the game project builds.
internal static class Program
{
    private static void Main()
    {
    }
}
