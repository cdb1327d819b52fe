using System.Collections.Generic;
using System.Linq;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>The waves: each sends its own paths (the last wave's stop sending) and may bring a new wanted set.</summary>
public sealed partial class EndlessRun
{
    private void StartWave(int number)
    {
        if (catalog == null)
        {
            return;
        }

        wave = number;
        plan = EndlessWaves.Plan(seed, number, catalog);
        plans.Add(plan);
        foreach (var path in wavePaths)
        {
            // The insects already out walk on; only the sending stops.
            path.StopAllSequences();
        }

        wavePaths.Clear();
        if (plan.NewWanted)
        {
            SetWanted(plan.Wanted);
        }

        if (plan.NewWanted)
        {
            BuildCounters(runLevel!.targets);
        }

        foreach (var entry in plan.Paths)
        {
            SendPath(entry, plan);
        }

        if (number > 1)
        {
            banner?.Show("WAVE " + Number(number), plan.NewWanted ? "NEW TARGETS: " + Plural(runLevel!.targets) + "!" : "FASTER!");
        }

        World.Log.Info("Endless " + plan);
    }

    private void SendPath(PathPlan entry, WavePlan wavePlan)
    {
        if (!pathTemplates.TryGetValue(entry.Path, out var template))
        {
            World.Log.Warning($"Endless: no path named \"{entry.Path}\"; the wave goes without it");
            return;
        }

        var copy = World.Instantiate(template, template.Transform.LocalPosition);
        copy.Transform.SetParent(pathParent);
        var path = copy.GetComponent<Path>()!;
        path.instantiateMode = Path.InstantiateMode.LOOP;
        path.objectsSpeed *= wavePlan.Speed;
        path.objectsAnimatorSpeed *= wavePlan.Speed;
        path.waveItemDelayTime *= wavePlan.Spacing;
        path.waveDelayTime *= wavePlan.Spacing;
        path.pathObjects = entry.Insects.Select(k => insects.TryGetValue(k, out var insect) ? insect.GetComponent<PathObject>() : null).ToList();
        if (Paths.Live)
        {
            Paths.instance.paths.Add(path);
            path.isPaused = Paths.instance.IsFrozen;
        }

        wavePaths.Add(path);
        path.Run();
    }

    /// <summary>
    /// The run's level wants these kinds from now on: its targets, and the insects already out, which
    /// count as wanted exactly when their kind is.
    /// </summary>
    private void SetWanted(IReadOnlyList<string> kinds)
    {
        var targets = new List<LevelsManager.Level.Target>();
        foreach (var kind in kinds)
        {
            if (insects.TryGetValue(kind, out var insect))
            {
                targets.Add(new LevelsManager.Level.Target { count = Unlimited, pathObject = insect.GetComponent<PathObject>() });
            }
        }

        runLevel!.targets = targets;
        if (!Paths.Live)
        {
            return;
        }

        foreach (var po in Paths.instance.pathObjectPool)
        {
            var index = targets.FindIndex(t => t.pathObject!.SceneObject.Name == po.SceneObject.Name);
            po.isTarget = index >= 0;
            po.targetIndex = index;
        }
    }

    /// <summary>The level controller's own counters, built for the first wanted set, count up with no end shown.</summary>
    private void OpenCounters()
    {
        foreach (var counter in game!.targetsScore)
        {
            if (!counter.countsOnly)
            {
                counter.countsOnly = true;
                counter.SetScoreText();
            }
        }
    }

    /// <summary>The wanted counters of a new set, counting up from none, in place of the last set's.</summary>
    private void BuildCounters(List<LevelsManager.Level.Target> targets)
    {
        if (game == null)
        {
            return;
        }

        foreach (var counter in game.targetsScore)
        {
            World.Destroy(counter.SceneObject);
        }

        game.targetsScore.Clear();
        var prefab = PrefabsManager.Live ? PrefabsManager.instance.targetScorePrefab : null;
        foreach (var target in targets)
        {
            var widget = CommonUtil.CreateTargetUI(prefab, game.rightPanel, target.pathObject?.SceneObject);
            var counter = widget?.SceneObject.GetComponent<TargetScore>();
            if (counter == null)
            {
                continue;
            }

            counter.maxValue = Unlimited;
            counter.countsOnly = true;
            counter.SetScoreText();
            game.targetsScore.Add(counter);
        }
    }
}
