/*
 * Runs the title scene with an extra driver component that takes the window through Sizes and
 * records frames as it goes. The driver keeps its results in static lists, which Run reads after
 * the host's loop has ended to print a row for each size. In those records size n means entry n -
 * 1 of Sizes, and 0 stands for the window before the first resize.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Linq;
using Swatfest.Content.Game;
using Swatfest.Content.Scenes;
using Swatfest.Platform.Core;
using Swatfest.Platform.Raylib;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Benchmarks.Window;

/// <summary>
/// The title in its real window at 60 frames a second, made 2160 pixels tall, then small, then the
/// usual size again, 4 s apart: for each size, the longest frame from the resize to 3.5 s after
/// (the pictures are painted again for the new size in that time) and the resident memory at its end.
/// </summary>
internal static class Resizes
{
    private static readonly (int Width, int Height)[] Sizes = { (1215, 2160), (360, 640), (540, 960) };

    public static int Run()
    {
        var host = new DesktopHost(new DesktopOptions { FramesPerSecond = 60 });
        var content = new GameContent(host.World.Log);
        host.World.Scenes.Register(MainScene.Name, w => MainScene.Build(content, w.Preferences.SavesToDisk).Append(Driver()));
        var code = host.Run(MainScene.Name);
        Console.WriteLine("window size   longest frame ms   frames over 33 ms   resident MB");
        for (var i = 0; i < Sizes.Length; i++)
        {
            var frames = ResizeDriver.Times.Where(f => f.Size == i + 1).Select(f => f.Milliseconds).ToList();
            // A window closed early leaves fewer readings than sizes, so a missing one shows as
            // NaN; a size without frames shows 0 through DefaultIfEmpty.
            var resident = i < ResizeDriver.Resident.Count ? ResizeDriver.Resident[i] : double.NaN;
            var slow = ResizeDriver.Times.Where(f => f.Size == i + 1 && f.Milliseconds > 33).Select(f => string.Create(CultureInfo.InvariantCulture, $"{f.Milliseconds:0} ms at {f.Since:0.00} s"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Sizes[i].Width + "x" + Sizes[i].Height,-13} {frames.DefaultIfEmpty().Max(),16:0.0}   {frames.Count(f => f > 33),17}   {resident,11:0}   {string.Join(", ", slow)}"));
        }

        return code;
    }

    private static SceneObject Driver()
    {
        var o = new SceneObject("ResizeDriver");
        o.Add(new ResizeDriver());
        return o;
    }

    private sealed class ResizeDriver : Component
    {
        public static readonly List<(int Size, double Milliseconds, double Since)> Times = new();
        public static readonly List<double> Resident = new();
        private static readonly Stopwatch Clock = new();
        private int size;
        private double seconds;

        protected override void OnUpdate()
        {
            // The first update has no earlier one to measure from, and the first 4 s, before any
            // resize, go unrecorded.
            if (Clock.IsRunning && size > 0)
            {
                Times.Add((size, Clock.Elapsed.TotalMilliseconds, seconds));
            }

            Clock.Restart();
            seconds += World.Time.DeltaTime;
            if (seconds < 4.0)
            {
                return;
            }

            seconds = 0;
            if (size > 0)
            {
                // Read just before the next resize, so it belongs to the size that is ending.
                Resident.Add(Environment.WorkingSet / 1048576.0);
            }

            if (size == Sizes.Length)
            {
                World.Device.Quit();
                return;
            }

            // The old value is the index and the raised one the label: 0 picks 1215 x 2160, whose
            // frames are stored as 1. The clock was restarted above, so the cost of the resize
            // falls into the new size's first frame.
            var (width, height) = Sizes[size++];
            Rl.SetWindowSize(width, height);
        }
    }
}
