using System.Collections.Generic;
using System.Text;
using Norvale.Swatfest.Utility;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The kinds of insect a level brings for the first time in the level order, among its targets or
/// among the others on its paths, so that the targets card can introduce them by name.
/// </summary>
public static class NewBugs
{
    public const string Greeting = "NEW BUG! ";

    /// <summary>Said after a new kind that the level does not want.</summary>
    public const string SpareIt = ": spare it";

    /// <returns>Each new kind once, wanted ones first, in the order the level names them.</returns>
    public static List<(string Name, bool Wanted)> Of(IReadOnlyList<LevelsManager.Level> levels, int index)
    {
        var met = new HashSet<string>();
        for (var i = 0; i < index && i < levels.Count; i++)
        {
            foreach (var kind in KindsOf(levels[i]))
            {
                met.Add(kind);
            }
        }

        var found = new List<(string Name, bool Wanted)>();
        if (index < 0 || index >= levels.Count)
        {
            return found;
        }

        var wanted = new HashSet<string>();
        foreach (var target in levels[index].targets)
        {
            if (target.pathObject != null)
            {
                wanted.Add(target.pathObject.SceneObject.Name);
            }
        }

        foreach (var kind in KindsOf(levels[index]))
        {
            if (met.Add(kind))
            {
                found.Add((kind, wanted.Contains(kind)));
            }
        }

        return found;
    }

    /// <summary>One line per new kind; empty when the level brings none.</summary>
    public static string Lines(List<(string Name, bool Wanted)> kinds)
    {
        var text = new StringBuilder();
        foreach (var (name, isWanted) in kinds)
        {
            if (text.Length > 0)
            {
                text.Append('\n');
            }

            text.Append(Greeting).Append(name);
            if (!isWanted)
            {
                text.Append(SpareIt);
            }
        }

        return text.ToString();
    }

    /// <summary>The targets first, then every insect of every path.</summary>
    private static IEnumerable<string> KindsOf(LevelsManager.Level level)
    {
        foreach (var target in level.targets)
        {
            if (target.pathObject != null)
            {
                yield return target.pathObject.SceneObject.Name;
            }
        }

        foreach (var path in level.paths)
        {
            foreach (var insect in path.pathObjects)
            {
                if (insect != null)
                {
                    yield return insect.SceneObject.Name;
                }
            }
        }
    }
}
