using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Utility;

/// <summary>The first network's hook. The network shows nothing in this game, so the hook has no behaviour.</summary>
public sealed class AdMob : Component
{
}
