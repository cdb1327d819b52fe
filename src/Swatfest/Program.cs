namespace Norvale.Swatfest;

internal static class Program
{
    private static int Main() => 0;
}
