/*
 * Builds the two dictionaries, keyed by name, in which the level loader looks up insects and
 * paths. The constructor fills them through the static factories, which each attach one component
 * to a new SceneObject, so every instance has its own objects and a test can check that a level
 * refers to exactly these.
 */
using System.Collections.Generic;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;

namespace Swatfest.Tests.Data;

/// <summary>The content's catalogues as the level loader receives them: two insects, a rock without a PathObject, two paths.</summary>
public sealed class InsectTemplates
{
    public InsectTemplates()
    {
        Insects = new Dictionary<string, SceneObject>
        {
            ["ant"] = Insect("ant", PathObject.Type.GROUND),
            ["fly"] = Insect("fly", PathObject.Type.FLY),
            ["pebble"] = new SceneObject("pebble"),
        };
        Paths = new Dictionary<string, SceneObject>
        {
            ["arc"] = PathTemplate("arc"),
            ["zigzag"] = PathTemplate("zigzag"),
        };
    }

    public Dictionary<string, SceneObject> Insects { get; }

    public Dictionary<string, SceneObject> Paths { get; }

    /// <summary>
    /// Meant for "ant" and "fly": "pebble" has no PathObject to give, and an unknown name throws
    /// KeyNotFoundException.
    /// </summary>
    public PathObject Kind(string name) => Insects[name].GetComponent<PathObject>()!;

    public static SceneObject PathTemplate(string name)
    {
        var path = new SceneObject(name);
        path.Add(new Path());
        return path;
    }

    public static SceneObject Insect(string name, PathObject.Type type)
    {
        var insect = new SceneObject(name);
        insect.Add(new PathObject { type = type });
        return insect;
    }
}
