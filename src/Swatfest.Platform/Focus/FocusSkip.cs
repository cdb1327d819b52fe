using Swatfest.Platform.Core;

namespace Swatfest.Platform.Focus;

/// <summary>Keeps a control out of the keyboard and gamepad focus while the pointer can still press it.</summary>
public sealed class FocusSkip : Component
{
}
