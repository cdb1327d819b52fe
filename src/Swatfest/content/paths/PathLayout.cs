using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;

namespace Swatfest.Content.Paths;

/// <summary>One hand-placed path of the content: its points in world units and the tuning of its waves.</summary>
public sealed class PathLayout
{
    public required string Name { get; init; }

    /// <summary>The insects the path is tuned for: crawlers walk slower and come further apart than flyers.</summary>
    public required PathObject.Type Kind { get; init; }

    public required IReadOnlyList<Vector2> Points { get; init; }

    public float ObjectsSpeed { get; init; } = 1f;

    public float AnimatorSpeed { get; init; } = 1f;

    public Vector2 Scale { get; init; } = Vector2.One;

    public float StartDelay { get; init; }

    public float ItemDelay { get; init; } = 1f;

    public float WaveDelay { get; init; } = 3f;

    public Path.InstantiateMode Mode { get; init; } = Path.InstantiateMode.LOOP;
}
