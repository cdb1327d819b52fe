using Swatfest.Platform.Core;

namespace Swatfest.Platform.Focus;

/// <summary>A screen's way back: a screen left by it is not remembered, so the next visit starts at its first control.</summary>
public sealed class FocusBack : Component
{
}
