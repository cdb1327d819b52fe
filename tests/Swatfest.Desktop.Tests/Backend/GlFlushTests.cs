/*
 * Checks the lookup behind GlFlush: on the running system it succeeds without a log entry, and
 * with an unknown or null library name it still returns an object, plus one log entry.
 */
using System;
using Swatfest.Platform.Raylib.Drawing;
using Swatfest.Platform.Services;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

public sealed class GlFlushTests
{
    /// <summary>A wrong library name would not fail: frames would quietly be rasterised only at the swap again.</summary>
    [Fact]
    public void TheGlLibraryOfThisSystemHasIt()
    {
        using var log = new Log();
        Assert.True(GlFlush.Find(log).Found);
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("libswatfest-no-such-gl.so.1", "libswatfest-no-such-gl.so.1")]
    [InlineData(null, "no GL library known here")]
    public void WithoutItTheFrameIsDrawnAtTheSwapAndTheLogSaysSo(string? library, string said)
    {
        using var log = new Log();
        var flush = GlFlush.Find(log, library);

        Assert.False(flush.Found);
        // Run has to be callable even when nothing was found; it must neither throw nor log again.
        flush.Run();
        Assert.Contains(said, Assert.Single(log.Entries).Message, StringComparison.Ordinal);
    }
}
