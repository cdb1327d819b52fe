using System.Collections.Generic;
using System.Linq;

namespace Norvale.Swatfest.Game;

/// <summary>One path of a wave and the insects it sends, in spawn order.</summary>
public sealed record PathPlan(string Path, IReadOnlyList<string> Insects);

/// <summary>
/// What one wave of an endless run sends: the wanted kinds, the paths with their insects, and how
/// much faster (<see cref="Speed"/>) and closer together (<see cref="Spacing"/>, a factor on the
/// waits) than the paths' own pace.
/// </summary>
public sealed record WavePlan(int Number, IReadOnlyList<string> Wanted, bool NewWanted, IReadOnlyList<PathPlan> Paths, float Speed, float Spacing)
{
    /// <summary>The whole plan in one line, for comparing two swarms.</summary>
    public override string ToString() =>
        $"wave {Number}: wanted {string.Join("+", Wanted)}; speed {Speed:0.00}, spacing {Spacing:0.00}; "
        + string.Join("; ", Paths.Select(p => p.Path + " " + string.Join(",", p.Insects)));
}
