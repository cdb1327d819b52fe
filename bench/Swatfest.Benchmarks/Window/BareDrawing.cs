/*
 * Opens a window of its own and draws one shared texture count times a frame with plain Raylib
 * calls, timing each frame. The first 60 frames run unmeasured; the later ones fill two lists,
 * wall time and main-thread CPU time. At the end FrameTimes.Line turns both into the one line of
 * output that a parent process can parse.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Benchmarks.Window;

/// <summary>
/// The yardstick: plain Raylib-cs drawing as many turning sprites of the insects' on-screen size,
/// from one texture of that size, in a window of the game's size.
/// </summary>
internal static class BareDrawing
{
    public static int Run(int count, float spritePixels, int measuredFrames = 300)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(540, 960, "bare sprites");
        // A size that rounds to 0 is raised to 1, so the image has at least one pixel.
        var side = Math.Max(1, (int)MathF.Round(spritePixels));
        var image = Rl.GenImageGradientRadial(side, side, 0.4f, new Color(90, 60, 30, 255), new Color(0, 0, 0, 0));
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);

        var random = new Random(3);
        var places = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            places[i] = new Vector3(random.NextSingle() * 540f, random.NextSingle() * 960f, random.NextSingle() * 360f);
        }

        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var origin = new Vector2(side / 2f, side / 2f);
        var times = new List<double>();
        var cpu = new List<double>();
        var clock = new Stopwatch();
        var cpuAt = ThreadCpu.Milliseconds();
        for (var frame = 0; frame < 60 + measuredFrames && !Rl.WindowShouldClose(); frame++)
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(Color.DarkGreen);
            for (var i = 0; i < count; i++)
            {
                var p = places[i];
                // The origin is the sprite's middle, so it turns about its place, one degree
                // further each frame.
                Rl.DrawTexturePro(texture, source, new Rectangle(p.X, p.Y, side, side), origin, p.Z + frame, Color.White);
            }

            Rl.EndDrawing();
            var cpuNow = ThreadCpu.Milliseconds();
            // The clock restarts after EndDrawing, so a time runs from the end of one frame to the
            // end of the next, presenting included.
            if (frame >= 60)
            {
                times.Add(clock.Elapsed.TotalMilliseconds);
                cpu.Add(cpuNow - cpuAt);
            }

            clock.Restart();
            cpuAt = cpuNow;
        }

        Console.WriteLine(FrameTimes.Line(times, side, cpu));
        Rl.UnloadTexture(texture);
        Rl.CloseWindow();
        return 0;
    }
}
