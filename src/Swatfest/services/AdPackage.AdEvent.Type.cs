/*
 * Lists the kinds an ad entry can name; an entry that sets none is a BANNER.
 */
namespace Norvale.Swatfest.Utility;

public sealed partial class AdPackage
{
    public sealed partial class AdEvent
    {
        /// <summary>The kind of advertisement wanted.</summary>
        public enum Type
        {
            BANNER = 0,
            INTERSTITIAL = 1,
            RewardBasedVideo = 2,
            NativeExpress = 3,
        }
    }
}
