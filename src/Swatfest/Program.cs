namespace Norvale.Swatfest;

internal static class Program
{
    // Placeholder entry point so the game project builds until the real one lands.
    private static int Main() => 0;
}
