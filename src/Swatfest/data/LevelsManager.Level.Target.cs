using System;
using Norvale.Swatfest.Game;

namespace Norvale.Swatfest.Utility;

public sealed partial class LevelsManager
{
    public sealed partial class Level
    {
        /// <summary>So many insects of one kind that the player must smash.</summary>
        [Serializable]
        public sealed class Target
        {
            /// <summary>Whether the entry is unfolded when the content is edited; the game never reads it.</summary>
            public bool showContents = true;

            public int count = 10;

            /// <summary>The insect template; a spawned insect counts when its object name is this template's.</summary>
            public PathObject? pathObject;
        }
    }
}
