using System.Collections.Generic;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Scenes;

/// <summary>Builds the root objects of a scene. References may point anywhere in the scene.</summary>
public delegate IEnumerable<SceneObject> SceneBuilder(World world);

/// <summary>The scenes the game can load, by name.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, SceneBuilder> builders = new();

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, SceneBuilder builder) => builders[name] = builder;

    public bool Contains(string name) => builders.ContainsKey(name);

    internal SceneBuilder? Find(string name) => builders.TryGetValue(name, out var b) ? b : null;
}
