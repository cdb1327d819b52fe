using System;
using System.Collections.Generic;

namespace Norvale.Swatfest.Utility;

public sealed partial class LevelsManager
{
    /// <summary>
    /// One level: its definition from the content and the in-memory mirror of the player's progress on
    /// it. Every screen reads this record, so it is shared, never copied.
    /// </summary>
    [Serializable]
    public sealed partial class Level
    {
        public List<Target> targets = new();
        public List<Path> paths = new();

        /// <summary>1-based level number: the record's position in the list plus one, once loaded.</summary>
        public int ID;

        /// <summary>Whether the level's paths exchange their insect lists between waves.</summary>
        public bool randomMode = true;

        /// <summary>The one level the player reached last: the map scrolls to it and highlights it.</summary>
        public bool isLastRreached;

        public bool isLocked = true;
        public StarsNumber starsNumber = StarsNumber.ZERO;
        public int score;

        /// <summary>Seconds in one star period; the level's clock runs four of them.</summary>
        public int starsTimePeriod = 30;

        public int lives = 3;

        /// <summary>Back to the first run's state, in memory only; the definition stays.</summary>
        public void Reset()
        {
            starsNumber = StarsNumber.ZERO;
            score = 0;
            isLocked = ID != 1;
            isLastRreached = ID == 1;
        }
    }
}
