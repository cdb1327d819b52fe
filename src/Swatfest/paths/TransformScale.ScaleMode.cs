namespace Norvale.Swatfest.Utility;

public sealed partial class TransformScale
{
    public enum ScaleMode
    {
        /// <summary>From the world size of the visible area.</summary>
        STRETCHED = 0,

        /// <summary>From the camera's aspect ratio.</summary>
        PRESERVED = 1,
    }
}
