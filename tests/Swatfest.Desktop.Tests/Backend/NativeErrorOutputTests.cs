using System;
using System.IO;
using System.Linq;
using System.Runtime.InteropServices;
using System.Text;
using Swatfest.Platform.Raylib.Audio;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

/// <summary>What a native library prints on the error output while the sound device starts is caught, and only then (on Linux, where the game meets ALSA).</summary>
public sealed class NativeErrorOutputTests
{
    [DllImport("libc.so.6", EntryPoint = "write")]
    private static extern nint NativeWrite(int fd, byte[] bytes, nint count);

    /// <summary>Writes as a C library does, straight to file descriptor 2, past .NET's console.</summary>
    private static void PrintNatively(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var offset = 0;
        while (offset < bytes.Length)
        {
            var chunk = bytes.AsSpan(offset).ToArray();
            var written = (int)NativeWrite(2, chunk, chunk.Length);
            Assert.True(written > 0, "the native write failed");
            offset += written;
        }
    }

    private static string ErrorOutputTarget() => File.ResolveLinkTarget("/proc/self/fd/2", returnFinalTarget: false)?.FullName ?? "";

    [Theory]
    [InlineData("", new string[0])]
    [InlineData("ALSA lib pcm.c:2666:(snd_pcm_open_noupdate) Unknown PCM default\n", new[] { "ALSA lib pcm.c:2666:(snd_pcm_open_noupdate) Unknown PCM default" })]
    [InlineData("one\n\ntwo\r\n", new[] { "one", "two" })]
    [InlineData("no line end", new[] { "no line end" })]
    public void TheLinesPrintedDuringTheCallAreReturned(string printed, string[] lines)
    {
        var before = ErrorOutputTarget();

        var caught = NativeErrorOutput.Capture(() => PrintNatively(printed));

        Assert.Equal(lines, caught);
        Assert.Equal(before, ErrorOutputTarget());
    }

    [Fact]
    public void AFloodLargerThanAPipeHoldsNeitherTheCallNorTheGame()
    {
        var line = new string('x', 99) + "\n";

        var caught = NativeErrorOutput.Capture(() => PrintNatively(string.Concat(Enumerable.Repeat(line, 3000))));

        // 300 KB printed; the first 64 KB are read back, whole lines of them.
        Assert.Equal(64 * 1024 / 100 + 1, caught.Count);
        Assert.All(caught.Take(caught.Count - 1), l => Assert.Equal(99, l.Length));
    }

    [Fact]
    public void AFailingCallStillGetsTheErrorOutputBack()
    {
        var before = ErrorOutputTarget();

        Assert.Throws<InvalidOperationException>(() => NativeErrorOutput.Capture(() =>
        {
            PrintNatively("about to fail\n");
            throw new InvalidOperationException("the device crashed");
        }));

        Assert.Equal(before, ErrorOutputTarget());
        Assert.Equal(new[] { "after" }, NativeErrorOutput.Capture(() => PrintNatively("after\n")));
    }
}
