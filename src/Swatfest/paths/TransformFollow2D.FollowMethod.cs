namespace Norvale.Swatfest.Utility;

public sealed partial class TransformFollow2D
{
    /// <summary>How each followed coordinate approaches its goal in one frame.</summary>
    public enum FollowMethod
    {
        /// <summary>A share of the distance left: fast at first, slowing near the goal.</summary>
        LERP = 0,

        /// <summary>Like <see cref="LERP"/>, with the share eased in and out.</summary>
        SMOOTH_STEP = 1,

        /// <summary>A constant distance per second, landing exactly on the goal.</summary>
        MOVE_TOWARDS = 2,
    }
}
