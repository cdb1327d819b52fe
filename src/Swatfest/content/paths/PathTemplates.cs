/*
 * Turns path layouts into scene objects that carry a Path component. A name is resolved by Layout
 * and passed on to Create, which copies the tuning and adds one child for each point; CreateAll
 * does this for the whole list. The layouts are shared, but each template is new.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;

namespace Swatfest.Content.Paths;

/// <summary>
/// The path templates of the game, by name: a scene object carrying a <see cref="Path"/> whose
/// hand-placed points are its children. Each call builds fresh templates, so a level list owns
/// the ones it is given.
/// </summary>
public static class PathTemplates
{
    public static IReadOnlyList<PathLayout> Layouts => PathLayouts.All;

    /// <summary>
    /// Builds a new list on each read, in the order of the layouts, so a caller that loops should
    /// keep the result.
    /// </summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            var names = new List<string>(PathLayouts.All.Count);
            foreach (var layout in PathLayouts.All)
            {
                names.Add(layout.Name);
            }

            return names;
        }
    }

    /// <summary>
    /// Finds calm and rushed paths alike by exact name, and throws on an unknown one instead of
    /// returning null.
    /// </summary>
    public static PathLayout Layout(string name)
    {
        foreach (var layout in PathLayouts.All)
        {
            if (layout.Name == name)
            {
                return layout;
            }
        }

        throw new ArgumentException($"No path template is named \"{name}\".", nameof(name));
    }

    public static SceneObject Create(string name) => Create(Layout(name));

    public static SceneObject Create(PathLayout layout)
    {
        var template = new SceneObject(layout.Name);
        var path = template.Add(new Path
        {
            instantiateMode = layout.Mode,
            delayBeforeInsantiate = layout.StartDelay,
            waveItemDelayTime = layout.ItemDelay,
            waveDelayTime = layout.WaveDelay,
            objectsSpeed = layout.ObjectsSpeed,
            objectsAnimatorSpeed = layout.AnimatorSpeed,
            objectsScale = layout.Scale,
        });

        // Children are appended in layout order, so path.points follows the walking order;
        // positions are relative to the template.
        for (var i = 0; i < layout.Points.Count; i++)
        {
            var point = new SceneObject("Point" + i, template.Transform);
            point.Transform.LocalPosition = new Vector3(layout.Points[i], 0f);
            path.points.Add(point.Transform);
        }

        return template;
    }

    public static Dictionary<string, SceneObject> CreateAll()
    {
        var all = new Dictionary<string, SceneObject>();
        foreach (var layout in PathLayouts.All)
        {
            // Add throws on a duplicate key, so two layouts with the same name fail here.
            all.Add(layout.Name, Create(layout));
        }

        return all;
    }
}
