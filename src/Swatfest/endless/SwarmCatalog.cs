using System.Collections.Generic;
using System.Linq;

namespace Norvale.Swatfest.Game;

/// <summary>The names an endless swarm is drawn from: the insect kinds and the path shapes, crawlers and flyers apart.</summary>
public sealed record SwarmCatalog(
    IReadOnlyList<string> Crawlers,
    IReadOnlyList<string> Flyers,
    IReadOnlyList<string> GroundPaths,
    IReadOnlyList<string> FlyPaths)
{
    public bool Flies(string kind) => Flyers.Contains(kind);
}
