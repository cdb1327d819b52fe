using System.Text;
using Swatfest.Platform.Hosting;
using Xunit;

namespace Swatfest.Tests.Platform;

/// <summary>The window's focus as frames see it: the loss is an edge, reported in its one frame only.</summary>
public sealed class FocusInputTests
{
    /// <param name="focus">One frame each: F focused, u not.</param>
    /// <param name="losses">The frames that report a loss (L).</param>
    [Theory]
    [InlineData("FFFF", "....")]
    [InlineData("Fuuu", ".L..")]
    [InlineData("uuFu", "L..L")]
    [InlineData("FuFuF", ".L.L.")]
    public void ALossIsReportedOnlyInTheFrameTheFocusGoes(string focus, string losses)
    {
        using var host = new HeadlessHost();
        var seen = new StringBuilder();
        foreach (var frame in focus)
        {
            host.SetWindowFocused(frame == 'F');
            seen.Append(host.World.Input.GetFocusLost() ? 'L' : '.');
            Assert.Equal(frame == 'F', host.World.Input.WindowFocused);
        }

        Assert.Equal(losses, seen.ToString());
    }
}
