using System;
using System.Collections.Generic;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Utility;

public sealed partial class LevelsManager
{
    public sealed partial class Level
    {
        /// <summary>A path that runs during the level and the insects it spawns.</summary>
        [Serializable]
        public sealed class Path
        {
            /// <summary>Whether the entry is unfolded when the content is edited; the game never reads it.</summary>
            public bool showContents = true;

            /// <summary>The path template; the game scene makes a copy of it at the template's own position.</summary>
            public SceneObject? value;

            /// <summary>The insect templates the path's copy receives, in spawn order.</summary>
            public List<PathObject?> pathObjects = new();
        }
    }
}
