using System;

namespace Norvale.Swatfest.Game;

public sealed partial class Paths
{
    /// <summary>Why the field stands still; each is held and released on its own.</summary>
    [Flags]
    public enum FreezeReason
    {
        NONE = 0,

        /// <summary>The play is paused: the pause panel, the leave dialog, a rescue, a lost focus.</summary>
        PAUSE = 1,

        /// <summary>The time-pause booster: the player smashes on among insects that stand still.</summary>
        TIME_PAUSE = 2,
    }
}
