using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>Keeps a text out of the larger-text step: words already large whose box has no room to grow (the clock's digits).</summary>
public sealed class KeepTextSize : Component
{
}
