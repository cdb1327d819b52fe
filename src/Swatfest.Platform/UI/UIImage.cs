using Swatfest.Platform.Drawing;

namespace Swatfest.Platform.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// A sprite stretched over its rectangle. With <see cref="filled"/> only the part given by
/// <see cref="fillAmount"/> shows: from the left, from the bottom, or clockwise from the top.
/// </summary>
public sealed class UIImage : UIGraphic
{
    public Sprite? sprite;
    public bool filled;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public float fillAmount = 1f;

    /// <summary>Horizontal and vertical fills grow from the far side when set (right, top).</summary>
    public bool fillFromEnd;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>
    /// Its colour is laid over the window's margins beside the view as well, as it is drawn: a veil over
    /// the whole view (a dialog's dimming) that would otherwise stop at the view's edge.
    /// </summary>
    public bool shadesMargins;
}
