using Swatfest.Platform.Core;

namespace Swatfest.Platform.UI;

/// <summary>
/// Shares an alpha with everything under it. While <see cref="blocksInput"/> is set its
/// graphics catch the pointer and swallow it for everything underneath; cleared, the
/// pointer passes through them.
/// </summary>
public sealed class UIGroup : Component
{
    public float alpha = 1f;
    public bool blocksInput = true;
}
