using System;
using System.IO;
using System.Linq;
using System.Threading;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

public sealed class SoundDeviceTests
{
    private const string NoDeviceMessage = "No sound device: playing silently";

    /// <summary>Below this a 16-bit sample is silence (dither, rounding), well under the click's peaks.</summary>
    private const int Silence = 64;

    /// <summary>An ALSA set-up whose only device is a card that is not there, as on a machine without one.</summary>
    private const string NoCard = "pcm.!default { type hw card 99 }\nctl.!default { type hw card 99 }\n";

    private static readonly TitleScreenLayout Layout = new();

    [WindowFact("xdotool")]
    public void WithoutASoundDeviceTheGamePlaysOnAndSaysSoOnce()
    {
        DesktopEnvironment.Require("xdotool");
        using var game = GameProcess.Start(asoundrc: NoCard);
        game.WaitForFirstFrame();

        game.Click(Layout.PlayCentre.X, Layout.PlayCentre.Y);
        game.Click(Layout.PlayCentre.X, Layout.PlayCentre.Y);
        game.WaitForLog(GameProcess.SceneStarted("Levels"));

        Assert.Equal(1, game.CountInLog(NoDeviceMessage));

        // Only a game still running its frames answers the request to close.
        Assert.Equal(0, game.Stop());
        Assert.Equal(1, game.CountInLog("Closing on SIGTERM"));
        Assert.Equal(1, game.CountInLog(NoDeviceMessage));
    }

    [WindowFact]
    public void WithoutASoundDeviceTheTerminalShowsTheGamesOneWarningAndNoneOfTheSoundLibrarys()
    {
        DesktopEnvironment.Require();
        using var game = GameProcess.Start(asoundrc: NoCard);
        game.WaitForFirstFrame();
        Assert.Equal(0, game.Stop());

        var lines = game.Console().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib", StringComparison.Ordinal) || l.Contains("AUDIO:", StringComparison.Ordinal));
        Assert.Equal(new[] { "[warning] " + NoDeviceMessage }, lines.Where(l => !l.StartsWith("[info]", StringComparison.Ordinal)));
    }

    [WindowFact("xdotool", "pv")]
    public void WithACapturedDeviceAClickIsHeardAndNothingBeforeIt()
    {
        DesktopEnvironment.Require("xdotool", "pv");
        var capture = Path.Combine(Path.GetTempPath(), "swatfest-capture-" + Guid.NewGuid().ToString("N") + ".raw");
        try
        {
            // The music would be heard from the first frame: muted in the settings, only the click is.
            using var game = GameProcess.Start(asoundrc: PacedCapture(capture), seed: StoredProgress.MuteMusic);
            game.WaitForLog("Sound device ready");
            game.WaitForFirstFrame();

            // A third of a second of what the settled title screen sounds like: 192,000 bytes a second.
            var settled = Capture(capture).Length;
            WaitUntil(() => Capture(capture).Length >= settled + 64_000, "the capture to grow by a third of a second");
            var beforeClick = Capture(capture);
            Assert.True(beforeClick.Length > 0, "nothing reached the capture file");
            Assert.True(Loudest(beforeClick, 0) < Silence, $"sound before the click (peak {Loudest(beforeClick, 0)})");

            game.Click(Layout.PlayCentre.X, Layout.PlayCentre.Y);
            game.WaitForLog(GameProcess.SceneStarted("Levels"));

            var end = DateTime.UtcNow + TimeSpan.FromSeconds(15);
            var peak = 0;
            while (peak < Silence * 20 && DateTime.UtcNow < end)
            {
                Thread.Sleep(100);
                peak = Loudest(Capture(capture), beforeClick.Length);
            }

            Assert.True(peak >= Silence * 20, $"the click was not heard: the loudest sample after it is {peak}");
            Assert.Equal(0, game.Stop());
        }
        finally
        {
            File.Delete(capture);
        }
    }

    private static void WaitUntil(Func<bool> condition, string what)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < end, $"Waited in vain for {what}.");
            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// ALSA's file plugin over the null device writes faster than real time; pv holds it to
    /// 48 kHz stereo 16-bit, so the file grows with the clock and a click lands after what
    /// was written before it.
    /// </summary>
    private static string PacedCapture(string path)
    {
        var shared = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "alsa-capture.asoundrc"));
        return shared
            .Replace("file \"OUT\"", $"file \"|pv -qL 192000 > {path}\"", StringComparison.Ordinal)
            .Replace("format \"wav\"", "format \"raw\"", StringComparison.Ordinal);
    }

    private static byte[] Capture(string path)
    {
        if (!File.Exists(path))
        {
            return Array.Empty<byte>();
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var bytes = new byte[stream.Length & ~1L];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static int Loudest(byte[] samples, int fromByte)
    {
        var peak = 0;
        for (var i = fromByte & ~1; i + 1 < samples.Length; i += 2)
        {
            peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(samples, i)));
        }

        return peak;
    }
}
