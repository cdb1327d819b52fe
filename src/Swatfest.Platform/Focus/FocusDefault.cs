using Swatfest.Platform.Core;

namespace Swatfest.Platform.Focus;

/// <summary>Where the focus lands first when its layer opens, instead of the first control in reading order (a dialog's "go on" button).</summary>
public sealed class FocusDefault : Component
{
}
