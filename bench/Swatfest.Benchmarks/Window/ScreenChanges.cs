/*
 * Measures scene changes by adding a driver object to each of the three scenes it registers, then
 * letting the desktop host run until that driver quits. Each scene build gets a new driver, so the
 * frame times, memory readings and position in the tour are static and carry over from scene to
 * scene. The driver waits on a screen, requests the next stop and tags later frames with that
 * change's number. The report is printed only after the host returns, from those shared lists.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content;
using Swatfest.Content.Game;
using Swatfest.Content.Map;
using Swatfest.Content.Scenes;
using Swatfest.Platform.Core;
using Swatfest.Platform.Raylib;

namespace Swatfest.Benchmarks.Window;

/// <summary>
/// The game in its real window at 60 frames a second, taken through the title, the map and levels 1,
/// 15 and 28 the way a player's taps do it (the loader's fade, then the new scene), timing every frame:
/// for each change, the longest frame from the request to 2.5 s after the new scene's first frame, and
/// the resident memory after 3 s on each screen.
/// </summary>
internal static class ScreenChanges
{
    private static readonly (string Scene, int Level)[] Tour =
    {
        ("Levels", 0), ("Game", 1), ("Levels", 0), ("Game", 15), ("Levels", 0), ("Game", 28), ("Main", 0),
    };

    public static int Run()
    {
        var host = new DesktopHost(new DesktopOptions { FramesPerSecond = 60 });
        var content = new GameContent(host.World.Log);
        var world = host.World;
        world.Scenes.Register(MainScene.Name, w => MainScene.Build(content, w.Preferences.SavesToDisk).Append(Driver()));
        world.Scenes.Register(LevelsScene.Name, _ => LevelsScene.Build(content).Append(Driver()));
        world.Scenes.Register(GameScene.Name, _ => GameScene.Build(content).Append(Driver()));
        var code = host.Run(MainScene.Name);
        Console.WriteLine("change             longest frame ms   frames over 33 ms");
        foreach (var change in Tour.Select((t, i) => (t, i)))
        {
            // Changes are numbered from 1: frames tagged 0 belong to the opening title screen and
            // match no row, while tag 2 is Tour[1], the first "Game 1".
            var frames = TourDriver.Times.Where(f => f.Change == change.i + 1 && f.SinceShown <= 2.5).ToList();
            // A run that ends early leaves later changes without frames, and Max would throw on an
            // empty list.
            if (frames.Count == 0)
            {
                continue;
            }

            var name = change.t.Level > 0 ? $"{change.t.Scene} {change.t.Level}" : change.t.Scene;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-18} {frames.Max(f => f.Milliseconds),16:0.0}   {frames.Count(f => f.Milliseconds > 33),17}"));
        }

        Console.WriteLine("resident memory before each change, MB: " + string.Join(" ", TourDriver.Resident.Select(m => m.ToString("0", CultureInfo.InvariantCulture))));
        return code;
    }

    private static SceneObject Driver()
    {
        var o = new SceneObject("TourDriver");
        o.Add(new TourDriver());
        return o;
    }

    private sealed class TourDriver : Component
    {
        public static readonly List<(int Change, double SinceShown, double Milliseconds)> Times = new();
        public static readonly List<double> Resident = new();
        private static readonly Stopwatch Clock = new();
        private static readonly Stopwatch SinceShown = new();
        private static int change;
        /// <summary>
        /// Blocks a second request while the old scene is still fading out; the next scene's driver
        /// clears it.
        /// </summary>
        private static bool requested;
        private double sceneSeconds;

        protected override void OnStart()
        {
            requested = false;
            SinceShown.Restart();
        }

        protected override void OnUpdate()
        {
            if (Clock.IsRunning)
            {
                // Runs before change is advanced below, so the interval that ends at a request
                // still counts for the previous change.
                Times.Add((change, SinceShown.Elapsed.TotalSeconds, Clock.Elapsed.TotalMilliseconds));
            }

            Clock.Restart();
            sceneSeconds += World.Time.DeltaTime;
            // A missing loader gives null, which also differs from false, so the driver waits for
            // it too.
            if (requested || sceneSeconds < 3.0 || SceneLoader.instance?.IsChangeUnderWay != false)
            {
                return;
            }

            Resident.Add(Environment.WorkingSet / 1048576.0);
            // Reached once more after the last stop, so Resident ends with eight readings for
            // seven changes.
            if (change == Tour.Length)
            {
                World.Device.Quit();
                return;
            }

            var (scene, level) = Tour[change++];
            requested = true;
            // Level 0 marks a stop without a level and keeps the current selection.
            Level.SelectedLevelID = level > 0 ? level : Level.SelectedLevelID;
            SinceShown.Restart();
            StartSequence(SceneLoader.instance!.LoadScene(scene));
        }
    }
}
