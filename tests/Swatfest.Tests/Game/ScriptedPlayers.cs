using System;
using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Input;

namespace Swatfest.Tests.Game;

/// <summary>How one scripted play of a level ended.</summary>
internal sealed record PlayOutcome(bool Won, int Stars, int LivesLost, bool TimedOut, float ClockSeconds, int Score)
{
    public override string ToString() =>
        $"won {Won}, {Stars} stars, {LivesLost} lives lost, timed out {TimedOut}, {ClockSeconds:0.0} s on the clock, score {Score}";
}

/// <summary>
/// Three players who play a shipped level through the whole game scene, from the moment the level
/// goes live: one who aims, one who sweeps without looking, one who never touches the lawn.
/// </summary>
internal static class ScriptedPlayers
{
    /// <summary>A careful player keeps this far from every insect it does not want.</summary>
    public const float DecoyClearance = 1.0f;

    /// <summary>Fingers are not machines: a careful player taps no faster than this.</summary>
    public const float SecondsBetweenTaps = 0.3f;

    /// <summary>
    /// Where an insect is well in view: clear of the screen edges, the HUD and the star meter, and of
    /// the target counters on the right.
    /// </summary>
    private const float ViewLeft = -2.4f, ViewRight = 1.8f, ViewBottom = -3.6f, ViewTop = 3.4f;

    /// <summary>Rows of the careless player's sweep, in world units over the reachable lawn.</summary>
    private const float SweepLeft = -2.6f, SweepRight = 1.9f, SweepBottom = -3.8f, SweepTop = 3.6f, SweepRow = 0.45f;

    private const float SweepSpeed = 9f;

    /// <summary>How close the stick player brings the swatter before tapping, as a share of the view's height.</summary>
    private const float StickAim = 0.012f;

    /// <summary>Taps one wanted insect at a time, once it is well in view and no unwanted one is close by.</summary>
    public static PlayOutcome Careful(int level) => Play(level, (host, live) =>
    {
        var lastTap = double.NegativeInfinity;
        while (live())
        {
            var now = host.World.Time.RealTime;
            var target = now - lastTap >= SecondsBetweenTaps - 1e-4f ? SafeTarget(host) : null;
            if (target == null)
            {
                host.Step();
                continue;
            }

            lastTap = now;
            host.TapWorld(target.Transform.Position);
        }
    });

    /// <summary>
    /// The careful player with only a gamepad: steers the swatter with the left stick to one wanted insect
    /// at a time and taps A once it is over it, never smashing on the way.
    /// </summary>
    public static PlayOutcome CarefulOnStick(int level) => Play(level, (host, live) =>
    {
        host.SetGamepadConnected(true);
        var lastTap = double.NegativeInfinity;
        PathObject? target = null;
        while (live())
        {
            // A target that wandered off, under the HUD or near a decoy is given up for a safer one.
            if (target == null || !target.IsAlive || !target.SceneObject.ActiveInHierarchy || !Safe(host, Norvale.Swatfest.Game.Paths.instance!.pathObjectPool, target))
            {
                target = SafeTarget(host);
            }

            if (target == null)
            {
                host.SetStick(Vector2.Zero);
                host.Step();
                continue;
            }

            var towards = host.WorldToScreen(target.Transform.Position) - host.World.Input.PointerPosition;
            var near = towards.Length() < host.World.Screen.Height * StickAim;
            if (near && host.World.Time.RealTime - lastTap >= SecondsBetweenTaps - 1e-4f)
            {
                host.SetStick(Vector2.Zero);
                lastTap = host.World.Time.RealTime;
                host.PressButton(GamepadButton.A);
                target = null;
                continue;
            }

            // Full push far off, easing in close by; y up on the stick as on the screen.
            var push = towards / (host.World.Screen.Height * 0.08f);
            host.SetStick(push.Length() > 1f ? Vector2.Normalize(push) : Vector2.Normalize(towards) * MathF.Max(push.Length(), 0.6f));
            host.Step();
        }

        host.SetStick(Vector2.Zero);
    });

    /// <summary>Sweeps the whole lawn row after row, over whatever is there, until the level ends or a life is gone.</summary>
    public static PlayOutcome Careless(int level) => Play(level, (host, live) =>
    {
        var game = GameManager.instance!;
        var lives = game.currentLives;
        var rows = SweepRows();
        while (live() && game.currentLives == lives)
        {
            foreach (var row in rows)
            {
                host.DragWorld(row, SweepSpeed);
                if (!live() || game.currentLives != lives)
                {
                    break;
                }
            }
        }
    });

    /// <summary>Watches the insects go by and never touches the lawn.</summary>
    public static PlayOutcome Idle(int level) => Play(level, (host, live) =>
    {
        while (live())
        {
            host.Step();
        }
    });

    private static PlayOutcome Play(int level, Action<HeadlessHost, Func<bool>> player)
    {
        var (host, game) = LevelRig.Play(level);
        using var _ = host;
        var record = LevelsManager.instance!.levels[level - 1];

        // The clock can only run out while the level is live; a little over its length bounds any play.
        var limit = host.World.Time.RealTime + (4f * record.starsTimePeriod) + 5f;
        bool Live() => game.isRunning && host.World.Time.RealTime < limit;
        player(host, Live);

        var won = LevelRig.LogCount(host, "Level is completed") > 0;
        host.RunSeconds(1.2f);
        var timedOut = LevelRig.LogCount(host, "Show Timeout dialog") > 0;
        return new PlayOutcome(won, won ? (int)record.starsNumber : 0, record.lives - game.currentLives, timedOut, Timer.instance!.timeCounter, game.levelScore);
    }

    /// <summary>A wanted insect well in view with nothing unwanted near it, nearest the middle first.</summary>
    internal static PathObject? SafeTarget(HeadlessHost host)
    {
        PathObject? best = null;
        var bestDistance = float.MaxValue;
        var pool = Norvale.Swatfest.Game.Paths.instance!.pathObjectPool;
        foreach (var insect in pool)
        {
            if (!Safe(host, pool, insect))
            {
                continue;
            }

            var p = insect.Transform.Position;
            var distance = new Vector2(p.X, p.Y).Length();
            if (distance < bestDistance)
            {
                best = insect;
                bestDistance = distance;
            }
        }

        return best;
    }

    private static bool Safe(HeadlessHost host, List<PathObject> pool, PathObject insect)
    {
        var p = insect.Transform.Position;
        return insect.isTarget && !insect.IsDestroying() && InView(p) && host.World.UI.TopmostTarget(host.WorldToScreen(p)) == null && !DecoyNear(pool, p);
    }

    private static bool InView(Vector3 p) => p.X > ViewLeft && p.X < ViewRight && p.Y > ViewBottom && p.Y < ViewTop;

    private static bool DecoyNear(List<PathObject> pool, Vector3 at)
    {
        foreach (var other in pool)
        {
            if (!other.isTarget && !other.IsDestroying() && Vector2.Distance(new Vector2(other.Transform.Position.X, other.Transform.Position.Y), new Vector2(at.X, at.Y)) < DecoyClearance)
            {
                return true;
            }
        }

        return false;
    }

    internal static List<Vector3[]> SweepRows()
    {
        var rows = new List<Vector3[]>();
        var leftToRight = true;
        for (var y = SweepTop; y >= SweepBottom - 1e-4f; y -= SweepRow)
        {
            var left = new Vector3(SweepLeft, y, 0f);
            var right = new Vector3(SweepRight, y, 0f);
            rows.Add(leftToRight ? new[] { left, right } : new[] { right, left });
            leftToRight = !leftToRight;
        }

        return rows;
    }
}
