using System;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Hosting;
using Swatfest.Tests.Game;

namespace Swatfest.Tests.Endless;

/// <summary>How long one scripted player lasted in an endless run.</summary>
internal sealed record RunOutcome(bool Over, float Seconds, int Wave, int Score, int Escapes, int WrongHits)
{
    public override string ToString() => $"over {Over} after {Seconds:0.0} s, wave {Wave}, score {Score}, {Escapes} got away, {WrongHits} wrong hits";
}

/// <summary>The level table's three players in an endless run, from its first live frame until it ends or the limit.</summary>
internal static class EndlessPlayers
{
    public static RunOutcome Idle(DateOnly day, float limit) => Play(day, limit, (host, live) =>
    {
        while (live())
        {
            host.Step();
        }
    });

    /// <summary>Sweeps the lawn row after row without looking, through every life.</summary>
    public static RunOutcome Careless(DateOnly day, float limit) => Play(day, limit, (host, live) =>
    {
        var rows = ScriptedPlayers.SweepRows();
        while (live())
        {
            foreach (var row in rows)
            {
                host.DragWorld(row, 9f);
                if (!live())
                {
                    break;
                }
            }
        }
    });

    /// <summary>Taps one wanted insect at a time, well in view and clear of decoys, no faster than a finger.</summary>
    public static RunOutcome Careful(DateOnly day, float limit) => Play(day, limit, (host, live) =>
    {
        var lastTap = double.NegativeInfinity;
        while (live())
        {
            var now = host.World.Time.RealTime;
            var target = now - lastTap >= ScriptedPlayers.SecondsBetweenTaps - 1e-4f ? ScriptedPlayers.SafeTarget(host) : null;
            if (target == null)
            {
                host.Step();
                continue;
            }

            lastTap = now;
            host.TapWorld(target.Transform.Position);
        }
    });

    /// <summary>The day's challenge, so the swarm is the one the date seeds and a run repeats exactly.</summary>
    private static RunOutcome Play(DateOnly day, float limit, Action<HeadlessHost, Func<bool>> player)
    {
        using var host = EndlessRig.AtEndlessScreen(today: day);
        var run = EndlessRig.Start(host, daily: true);
        player(host, () => !run.over && run.seconds < limit);
        var tally = host.World.FindComponent<PlayTally>()!;
        return new RunOutcome(run.over, run.seconds, run.wave, GameManager.instance!.levelScore, run.escapes, tally.wrongHits);
    }
}
