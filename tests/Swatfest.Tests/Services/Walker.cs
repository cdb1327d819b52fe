using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Tests.Services;

/// <summary>Walks one unit per second of game time, as the insects do.</summary>
public sealed class Walker : Component
{
    protected override void OnUpdate() => Transform.LocalPosition += new Vector3(World.Time.DeltaTime, 0f, 0f);

    public static SceneObject Object()
    {
        var o = new SceneObject("Walker");
        o.AddComponent<Walker>();
        return o;
    }
}
