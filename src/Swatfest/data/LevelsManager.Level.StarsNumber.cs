namespace Norvale.Swatfest.Utility;

public sealed partial class LevelsManager
{
    public sealed partial class Level
    {
        /// <summary>Stars of a level's last completion; the numbers are what the store writes.</summary>
        public enum StarsNumber
        {
            ZERO = 0,
            ONE = 1,
            TWO = 2,
            THREE = 3,
        }
    }
}
