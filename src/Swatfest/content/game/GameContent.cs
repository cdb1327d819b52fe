using System.Collections.Generic;
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Focus;
using Swatfest.Content.Insects;
using Swatfest.Content.Levels;
using Swatfest.Content.Map;
using Swatfest.Content.Paths;
using Swatfest.Content.Persistent;
using Swatfest.Platform.Core;
using Swatfest.Platform.Services;

namespace Swatfest.Content.Game;

/// <summary>
/// The game's templates for one run: the insects, the paths, the level list checked against them,
/// and the persistent objects that every scene's singleton manager lists.
/// </summary>
public sealed class GameContent
{
    public GameContent(Log log)
    {
        Insects = InsectTemplates.CreateAll();
        Paths = PathTemplates.CreateAll();
        var trail = GameEffects.FlyTrail();
        foreach (var path in Paths.Values)
        {
            path.GetComponent<Path>()!.trailEffect = trail;
        }

        Levels = LevelContent.Load(Insects, Paths, log);
        Persistent = BuildPersistent();
    }

    public Dictionary<string, SceneObject> Insects { get; }

    public Dictionary<string, SceneObject> Paths { get; }

    public List<LevelsManager.Level> Levels { get; }

    /// <summary>In creation order; the cursor comes last, over everything.</summary>
    public IReadOnlyList<SceneObject> Persistent { get; }

    /// <summary>A scene's roots behind the singleton manager that brings the persistent objects.</summary>
    public IEnumerable<SceneObject> Scene(IEnumerable<SceneObject> roots) => SceneRoots.WithSingletonManager(roots, Persistent);

    private List<SceneObject> BuildPersistent()
    {
        var persistent = PersistentTemplates.Build().ToList();
        foreach (var template in persistent)
        {
            if (template.GetComponent<LevelsManager>() is { } levels)
            {
                levels.levels = Levels;
            }

            if (template.GetComponent<PrefabsManager>() is { } prefabs)
            {
                prefabs.targetScorePrefab = GameWidgets.TargetCounter();
                prefabs.targetStagePrefab = GameWidgets.TargetEntry();
                prefabs.fingerPrintPrefab = GameEffects.FingerPrintMark();
                prefabs.highLightPrefab = HighLightTemplate.Build();
            }
        }

        persistent.Add(FocusRingTemplate.Build());
        persistent.Add(InputPromptsTemplate.Build());
        persistent.Add(CursorTemplate.Build());
        return persistent;
    }
}
