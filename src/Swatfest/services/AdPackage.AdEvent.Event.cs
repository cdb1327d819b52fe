using System.Diagnostics.CodeAnalysis;

namespace Norvale.Swatfest.Utility;

public sealed partial class AdPackage
{
    public sealed partial class AdEvent
    {
        /// <summary>The moments at which the game offers an advertisement.</summary>
        [SuppressMessage("Naming", "CA1716:Identifiers should not match keywords", Justification = "The advertising contract names its moments AdEvent.Event, and only C# code uses them.")]
        public enum Event
        {
            ON_ALL_LEVELS_COMPLETE_DIALOG = 0,
            ON_SHOW_WIN_DIALOG = 1,
            ON_SHOW_TIMEOUT_DIALOG = 2,
            ON_SHOW_RESET_GAME_DIALOG = 3,
            ON_SHOW_Play_CONFIRM_GAME_DIALOG = 4,
            ON_SHOW_LOCKED_DIALOG = 5,
            ON_SHOW_NEED_TIME_DIALOG = 6,
            ON_SHOW_EXIT_DIALOG = 7,
            ON_SHOW_LEAVE_DIALOG = 8,

            /// <summary>The only one raised with a callback list: the renewal or rescue to grant once the advertisement was seen.</summary>
            ON_SHOW_RENEW_BOOSTER = 9,
            ON_LOAD_MAIN_SCENE = 10,
            ON_LOAD_SETTINGS_SCENE = 11,
            ON_LOAD_LEVELS_SCENE = 12,
            ON_LOAD_GAME_SCENE = 13,
        }
    }
}
