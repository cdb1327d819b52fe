using Swatfest.Platform.Core;

namespace Swatfest.Platform.Focus;

/// <summary>
/// The controls under this object form a chain in hierarchy order: up and right move to the next one,
/// down and left to the one before, wherever the chain winds on the screen (a trail of levels).
/// </summary>
public sealed class FocusChain : Component
{
}
