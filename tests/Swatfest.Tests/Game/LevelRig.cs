using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Registry = Norvale.Swatfest.Game.Paths;

namespace Swatfest.Tests.Game;

/// <summary>
/// A shipped level started straight from the title screen, and the player's hand on its insects: an
/// insect can be taken off its path and put down where a test needs it.
/// </summary>
internal static class LevelRig
{
    /// <summary>Spots away from the HUD, the counters and the star meter, tried in this order.</summary>
    private static readonly Vector3[] OpenSpots =
    {
        new(-1.2f, 0.4f, 0f), new(-1.2f, -1.6f, 0f), new(0.6f, 1.8f, 0f), new(-1.6f, 2.4f, 0f), new(0.4f, -2.6f, 0f),
    };

    /// <summary>
    /// Loads level <paramref name="id"/> from the title screen, after <paramref name="change"/> has edited
    /// the run's level records (a test's fixture), and returns once the game scene is in place.
    /// </summary>
    public static HeadlessHost Load(int id, Action<List<LevelsManager.Level>>? change = null, FixedClock? clock = null)
    {
        var host = PlayRig.StartAtTitle(clock: clock);
        change?.Invoke(LevelsManager.instance!.levels);
        Level.SelectedLevelID = id;
        host.World.LoadScene("Game");
        if (!host.RunUntil(() => GameManager.instance.IsLive() && Timer.instance.IsLive(), 1f))
        {
            throw new InvalidOperationException("The game scene did not load");
        }

        // The scene's components start in the frame after the load: the clock runs, the set-up begins.
        host.Step();
        return host;
    }

    /// <summary>As <see cref="Load"/>, then waits through the targets dialog until the level is live and the dialog gone.</summary>
    public static (HeadlessHost Host, GameManager Game) Play(int id, Action<List<LevelsManager.Level>>? change = null, FixedClock? clock = null)
    {
        var host = Load(id, change, clock);

        // Play is live while the targets dialog still plays its closing; until it is gone it takes the taps.
        if (!host.RunUntil(() => GameManager.instance.IsLiveAndRunning() && host.World.Find("YourTargetDialog") == null, 10f))
        {
            throw new InvalidOperationException("The level never started:\n" + string.Join("\n", host.Logged.Select(e => e.Message)));
        }

        return (host, GameManager.instance!);
    }

    /// <summary>Waits for a spawned insect of the kind that is walking its path.</summary>
    public static PathObject Walking(HeadlessHost host, Func<PathObject, bool> which)
    {
        PathObject? found = null;
        bool Spawned()
        {
            found = Registry.instance!.pathObjectPool.FirstOrDefault(p => !p.isDestroying && p.pathObjectMove is { isRunning: true } && which(p));
            return found != null;
        }

        if (!host.RunUntil(Spawned, 30f))
        {
            throw new InvalidOperationException("No such insect came");
        }

        return found!;
    }

    /// <summary>
    /// Takes an insect of the kind off its path and puts it down at <paramref name="at"/>, standing still
    /// and turned so that its body lies along x.
    /// </summary>
    public static PathObject PutDown(HeadlessHost host, Func<PathObject, bool> which, Vector3 at)
    {
        var insect = Walking(host, which);

        // A fresh insect is put on its path's first point when it starts, which would undo the move.
        host.Step();
        insect.Stop();
        insect.Transform.LocalEulerAngles = Vector3.Zero;
        insect.Transform.Position = at;
        return insect;
    }

    /// <summary>
    /// A spot of bare lawn: no insect and no widget under it, nor along <paramref name="lane"/> units to
    /// its right, so that a tap or a swipe there meets nothing.
    /// </summary>
    public static Vector3 OpenGround(HeadlessHost host, float lane = 0f)
    {
        var open = Vector3.Zero;
        bool Found()
        {
            foreach (var spot in OpenSpots)
            {
                if (IsOpen(host, spot, lane))
                {
                    open = spot;
                    return true;
                }
            }

            return false;
        }

        // Insects walk through every spot now and then; one of them is soon free again.
        if (!host.RunUntil(Found, 5f))
        {
            throw new InvalidOperationException("No open ground");
        }

        return open;
    }

    private static bool IsOpen(HeadlessHost host, Vector3 spot, float lane)
    {
        for (var x = 0f; x <= lane + 1e-4f; x += 0.05f)
        {
            var p = spot + new Vector3(x, 0f, 0f);
            if (host.World.Physics.OverlapPoint(new Vector2(p.X, p.Y)) != null || host.World.UI.TopmostTarget(host.WorldToScreen(p)) != null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Smashes wanted insects as they come until the level is completed: each is taken off its path as
    /// soon as it is spawned and tapped on open ground, so that the play is as quick as the waves allow.
    /// </summary>
    public static int SmashEveryTarget(HeadlessHost host)
    {
        var hits = 0;
        var completions = LogCount(host, "Level is completed");
        while (LogCount(host, "Level is completed") == completions)
        {
            var spot = OpenGround(host);
            PutDown(host, i => i.isTarget, spot);
            host.TapWorld(spot);
            hits++;
        }

        return hits;
    }

    /// <summary>How many times a sound of this clip was started.</summary>
    public static int Played(HeadlessHost host, string clip) => host.World.Audio.Played.Count(p => p.Clip == clip);

    public static int LogCount(HeadlessHost host, string message) => host.Logged.Count(e => e.Message == message);
}
