using System;

namespace Norvale.Swatfest.Utility;

public sealed partial class AdPackage
{
    /// <summary>One configuration entry: whether the network shows something for an event, and what kind.</summary>
    [Serializable]
    public sealed partial class AdEvent
    {
        public Event evt;

        /// <summary>Kept with the configuration for the networks' clients; nothing in the game reads it.</summary>
        public Type type = Type.BANNER;

        public bool isEnabled;
    }
}
